using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Kernel.Tasks;

namespace Duskwold.Tests.Save;

/// <summary>Runs start-up tasks in a test's container on a headless engine, and hears the task errors they
/// publish.</summary>
public sealed class TaskHost : IDisposable
{
    private readonly DiContainer _container;

    public TaskHost(DiContainer container)
    {
        _container = container;
        container.BindInstance(new TaskManagerSettings()).AsSingle();
        container.BindInstance(new Duskwold.Engine.Time()).AsSingle();
        container.BindInstance(new GameCancellationTokenSource(Engine.Application)).AsSingle();
        var bus = new MessageBus();
        container.Bind<IMessageBus>().FromInstance(bus).AsSingle();
        bus.Subscribe<TaskErrorEvent>(e => Errors.Add(((TaskErrorEvent)e).ErrorMessage));
    }

    public List<string> Errors { get; } = new();

    public EngineLoop Engine { get; } = new();

    public T Start<T>() where T : Duskwold.Framework.Kernel.Tasks.Task
    {
        var host = new SceneObject(typeof(T).Name);
        Engine.Scenes.MakePersistent(host);
        var task = _container.InstantiateComponent<T>(host);
        task.TryStart();
        return task;
    }

    /// <summary>Runs engine frames of a tenth of a second for <paramref name="seconds"/>.</summary>
    public void Run(double seconds)
    {
        for (var elapsed = 0.0; elapsed < seconds; elapsed += 0.1)
            Engine.RunFrame(0.1);
    }

    public void Dispose() => Engine.Dispose();
}
