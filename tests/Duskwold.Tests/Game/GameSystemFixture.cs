using System.Reflection;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Game.Loop;
using Duskwold.Server.Save;
using Duskwold.Tests.Save;

namespace Duskwold.Tests.Game;

/// <summary>
/// A game system whose every port (the loop's systems, quests, walk system, save service) is a recorder writing
/// "Interface.Method" to one journal, with a real message bus to publish the kernel's events on. The loop's systems
/// are bound to the loop in reverse order of their names, so only the loop's declared order can put them in theirs.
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
        Recorder.BindEach(container, LoopPorts.Concat(Ports).Distinct(), Journal);
        var bindGameSystem = typeof(GameLoopBindings).GetMethod(nameof(GameLoopBindings.BindGameSystem))!;
        foreach (var port in LoopPorts.OrderByDescending(p => p.Name, StringComparer.Ordinal))
            bindGameSystem.MakeGenericMethod(port).Invoke(null, [container]);
        container.Bind<UnitWalkJob>().AsSingle();
        container.BindGameSystem<UnitWalkJob>();
        SaveService = container.Resolve<ISaveService>();
        GameSystem = new SceneObject("GameSystem").AddComponent<GameSystem>();
        container.Inject(GameSystem);
    }

    /// <summary>Every port of the game that declares a place in the loop, the walk job aside.</summary>
    public static IEnumerable<Type> LoopPorts => typeof(GameSystem).Assembly.GetTypes()
        .Where(t => t.IsInterface && t.IsDefined(typeof(GameLoopPlaceAttribute), false)).OrderBy(t => t.FullName, StringComparer.Ordinal);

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
