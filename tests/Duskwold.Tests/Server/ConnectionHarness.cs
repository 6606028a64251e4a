using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Json;
using Duskwold.Framework.Kernel.Core;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Kernel.Tasks;
using Duskwold.Platform.Analytics;
using Duskwold.Server.Calls;
using Duskwold.Framework.Shared.Assertions;
using Duskwold.Server.Model;
using Duskwold.Server.Settings;

namespace Duskwold.Tests.Server;

/// <summary>
/// The server connection as the game binds it, on a headless engine stepped frame by frame, talking to
/// whatever transport the test gives: the in-process game server or a scripted handler.
/// </summary>
public sealed class ConnectionHarness : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "duskwold-connection-" + Guid.NewGuid().ToString("N"));
    private readonly List<IMessageBusEvent> _events = [];

    public ConnectionHarness(HttpMessageHandler transport, CoreServerSettings? settings = null, TimeProvider? deviceClock = null,
        string? dataFolder = null, KernelSettings? kernelSettings = null, IBuiltInBundleSource? builtInBundles = null,
        IEnumerable<IInstaller>? installers = null, Action<DiContainer>? bindings = null, EngineLoop? engine = null)
    {
        _ownsEngine = engine == null;
        Settings = settings ?? new CoreServerSettings { serverList = { [eSelectedServer.local] = "http://game.test/" } };
        Engine = engine ?? new EngineLoop();
        Container = new DiContainer(Engine.ProjectContainer, "connection test", Engine.Log);
        DataPath = dataFolder ?? _folder;
        Directory.CreateDirectory(DataPath);
        Preferences = new PreferenceStore(Path.Combine(DataPath, PreferenceStore.FileName), Engine.Log);
        Bus = new MessageBusController(new MessageBus());
        Binder = new JsonTypeBinder();
        Container.BindInstance(Preferences).AsSingle();
        Container.BindInstance<IMessageBusGlobalSubscriber>(Bus).AsSingle();
        Container.BindInstance(Binder).AsSingle();
        Container.BindInstance<IJsonSystem>(new JsonSystem(Binder)).AsSingle();
        Container.BindInstance<IAnalyticsProvider>(Analytics).AsSingle();
        Container.BindInstance<IAssertionSystem>(new AssertionSystem(new AssertionSystemSettings(), Analytics)).AsSingle();
        Container.BindInstance(kernelSettings ?? new KernelSettings()).AsSingle();
        Container.BindInstance(new GameSettings()).AsSingle();
        Container.BindInstance(new DataFolder(DataPath)).AsSingle();
        Container.BindInstance(new TaskManagerSettings()).AsSingle();
        Container.BindInstance<IMessageBus>(Bus.LocalBus!).AsSingle();
        Container.Install(new DuskwoldGlobalGameDataInstaller { BuiltInBundles = builtInBundles ?? new EmbeddedBundleSource() });
        Container.Install(new DICoreServerInstaller(Settings) { BindUserModel = false, Transport = transport, DeviceClock = deviceClock ?? TimeProvider.System });
        foreach (var installer in installers ?? [])
            Container.Install(installer);
        bindings?.Invoke(Container);
        foreach (var type in new[] { typeof(CallStartedEvent), typeof(CallSuccessEvent), typeof(CallServerErrorEvent), typeof(CallClientErrorEvent), typeof(CallProxyErrorEvent), typeof(OnCallAnotherDeviceError), typeof(SessionLostEvent) })
            Subscribe(type);
        Engine.StartContext(Container);
        // What the test does between frames runs as game code would: on the engine's main thread context.
        _previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Engine.MainThread);
    }

    private readonly SynchronizationContext? _previousContext;
    private readonly bool _ownsEngine;

    public EngineLoop Engine { get; }
    public DiContainer Container { get; }
    public CoreServerSettings Settings { get; }
    public PreferenceStore Preferences { get; }
    public MessageBusController Bus { get; }
    public JsonTypeBinder Binder { get; }
    public RecordingAnalytics Analytics { get; } = new();
    public string DataPath { get; }

    /// <summary>The call events in the order they were published.</summary>
    public IReadOnlyList<IMessageBusEvent> Events => _events;

    public CallFactory Factory => Container.Resolve<CallFactory>();

    public T Create<T>() where T : CallBase => Factory.Create<T>() ?? throw new InvalidOperationException(typeof(T).Name + " is not registered");

    public T Resolve<T>() => Container.Resolve<T>();

    /// <summary>Runs frames until <paramref name="done"/> holds; fails once <paramref name="maxFrames"/> frames and
    /// <see cref="Duskwold.TestSupport.FrameWait.Floor"/> of real time are both spent.</summary>
    /// <remarks>The transport answers in real time, on pool threads: on a loaded machine a round trip can span
    /// thousands of short headless frames, so a bound in frames alone runs out before the answer comes.</remarks>
    public void RunUntil(Func<bool> done, int maxFrames = 20000)
    {
        if (!Duskwold.TestSupport.FrameWait.RunUntil(Engine, done, maxFrames))
            throw new TimeoutException($"not done after {maxFrames} frames and {Duskwold.TestSupport.FrameWait.Floor.TotalSeconds:0} s");
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
            Engine.RunFrame();
    }

    private void Subscribe(Type eventType)
    {
        var method = typeof(IMessageBusGlobalSubscriber).GetMethod(nameof(IMessageBusGlobalSubscriber.SubscribeToGlobalBus))!.MakeGenericMethod(eventType);
        method.Invoke(Bus, [(Action<IMessageBusEvent>)_events.Add]);
    }

    public void Dispose()
    {
        SynchronizationContext.SetSynchronizationContext(_previousContext);
        Engine.StopContext(Container);
        if (_ownsEngine)
            Engine.Dispose();
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, true);
    }
}
