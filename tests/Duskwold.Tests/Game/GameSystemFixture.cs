using System.Reflection;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Bus;
using Duskwold.Game.Loop;
using Duskwold.Server.Save;
using Duskwold.Tests.Save;

namespace Duskwold.Tests.Game;

/// <summary>
/// A game system whose every port (features, UI, quests, walk system, save service) is a recorder writing
/// "Interface.Method" to one journal, with a real message bus to publish the kernel's events on.
/// </summary>
public sealed class GameSystemFixture
{
    public List<string> Journal { get; } = new();

    public MessageBus Bus { get; } = new();

    public GameSystem GameSystem { get; }

    public ISaveService SaveService { get; }

    public GameSystemFixture(bool withBus = true)
    {
        var container = new DiContainer();
        container.BindInstance(new Duskwold.Engine.Time());
        if (withBus)
            container.Bind<IMessageBus>().FromInstance(Bus).AsSingle();
        Recorder.BindEach(container, Ports, Journal);
        SaveService = container.Resolve<ISaveService>();
        GameSystem = new SceneObject("GameSystem").AddComponent<GameSystem>();
        container.Inject(GameSystem);
    }

    /// <summary>Every interface the game system is given, by its injected fields.</summary>
    public static IEnumerable<Type> Ports => typeof(GameSystem)
        .GetFields(BindingFlags.Instance | BindingFlags.NonPublic)
        .Where(f => f.GetCustomAttribute<InjectAttribute>() != null && f.FieldType.IsInterface && f.FieldType != typeof(IMessageBus))
        .Select(f => f.FieldType);

    /// <summary>The calls recorded since the last take, and a fresh start.</summary>
    public List<string> Take()
    {
        var calls = Journal.ToList();
        Journal.Clear();
        return calls;
    }

    public void Playing()
    {
        GameSystem.Initialize();
        GameSystem.StartGame();
        Journal.Clear();
    }
}
