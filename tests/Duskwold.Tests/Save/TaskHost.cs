using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Kernel;

namespace Duskwold.Tests.Save;

/// <summary>Runs start-up tasks in a test's container and hears the task errors they publish.</summary>
public sealed class TaskHost
{
    private readonly DiContainer _container;

    public TaskHost(DiContainer container)
    {
        _container = container;
        container.BindInstance(new TaskManagerSettings()).AsSingle();
        container.BindInstance(new Duskwold.Engine.Time()).AsSingle();
        var bus = new MessageBus();
        container.Bind<IMessageBus>().FromInstance(bus).AsSingle();
        bus.Subscribe<TaskErrorEvent>(e => Errors.Add(((TaskErrorEvent)e).ErrorMessage));
    }

    public List<string> Errors { get; } = new();

    public T Start<T>() where T : Duskwold.Framework.Kernel.Task
    {
        var task = _container.InstantiateComponent<T>(new SceneObject(typeof(T).Name));
        task.TryStart();
        return task;
    }
}
