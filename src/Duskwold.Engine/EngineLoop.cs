using Duskwold.Engine.Audio;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Input;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Routines;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Engine.UI;
using Duskwold.Engine.World;

namespace Duskwold.Engine;

/// <summary>
/// The engine: owns the clocks, the main-thread context, the scenes, the routines, the app-wide DI container and
/// the backends, and runs one frame at a time in a fixed order:
/// input and window events, scene loading steps, the <see cref="FrameStage.Input"/> steps, Start and Update of
/// components (activation order) then every running context's <see cref="IContextTicker"/>, the
/// <see cref="FrameStage.Motion"/> steps, frame routines, LateUpdate, the continuation pump (due delays, then posted work), the
/// <see cref="FrameStage.Layout"/> steps, drawing, end-of-frame routines, and last the deferred destroys.
/// The engine's own subsystems (canvas UI, world, tweens, audio) are made here, before anything can touch them,
/// and hold fixed first places in their stages; steps added later run after them.
/// </summary>
public sealed class EngineLoop : IDisposable
{
    public const int DefaultFrameRate = 60;

    private readonly List<IFrameStep>[] _steps = [[], [], []];
    private readonly List<IDrawSource> _drawSources = [];
    private readonly List<RunningContext> _contexts = [];
    private readonly List<SceneObject> _destroyQueue = [];
    private readonly IFrameClock _clock;
    private int _targetFrameRate;
    private bool _disposed;
    private bool _inFrame;

    public EngineLoop(EngineBackends? backends = null, IFrameClock? clock = null)
    {
        Backends = backends ?? EngineBackends.Headless();
        Device = new DeviceWindow(Backends.Window);
        Time = new Time();
        Log = new Log(() => Time.FrameCount);
        _clock = clock ?? new FixedStepClock(1.0 / DefaultFrameRate);
        MainThread = new MainThreadContext(Log);
        Delay = new EngineDelay(Time, MainThread);
        Application = new AppLifecycle(Log);
        Routines = new RoutineScheduler(Time, Log);
        Components = new ComponentRegistry(MainThread);
        Scenes = new SceneLoader(this);
        Templates = new TemplateRegistry(Log, Scenes);
        Ui = new UiSystem(this);
        World = new WorldSystems(this, Ui);
        Tweens = new TweenManager(0, Log);
        Audio = new AudioSystem(Backends.Audio as IAudioOutput, Log);
        // The engine's fixed places in the frame; the order is documented in docs/engine.md ("Frame order").
        AddStep(FrameStage.Input, new EngineStep(Ui.ProcessEvents));
        AddStep(FrameStage.Input, new EngineStep(World.ProcessInput));
        AddStep(FrameStage.Motion, new EngineStep(time => Tweens.Update(time.DeltaTime, time.UnscaledDeltaTime)));
        AddStep(FrameStage.Motion, new EngineStep(World.StepPhysics));
        AddStep(FrameStage.Layout, new EngineStep(_ => Ui.RunLayoutStage()));
        AddDrawSource(World.Renderer);
        AddDrawSource(Ui);
        ProjectContainer = new DiContainer(null, "project context", Log) { DefaultScene = Scenes.PersistentScene };
        ProjectContainer.BindInstance(this);
        ProjectContainer.BindInstance(Time);
        ProjectContainer.BindInstance(Log);
        ProjectContainer.BindInstance(MainThread);
        ProjectContainer.BindInstance(Delay);
        ProjectContainer.BindInstance(Application);
        ProjectContainer.BindInstance(Routines);
        ProjectContainer.BindInstance(Scenes);
        ProjectContainer.BindInstance(Templates);
        ProjectContainer.BindInstance(Input);
        ProjectContainer.BindInstance(DrawList);
        ProjectContainer.BindInstance(Backends);
        ProjectContainer.BindInstance(Device);
        ProjectContainer.BindInstance(Ui);
        ProjectContainer.BindInstance(World);
        ProjectContainer.BindInstance(Tweens);
        ProjectContainer.BindInstance(Audio);
        TargetFrameRate = DefaultFrameRate;
    }

    public EngineBackends Backends { get; }

    /// <summary>The window as the game may use it: the clipboard and keeping the screen awake.</summary>
    public DeviceWindow Device { get; }

    public Time Time { get; }

    public Log Log { get; }

    public MainThreadContext MainThread { get; }

    /// <summary>Cancellable waits on unscaled engine time.</summary>
    public EngineDelay Delay { get; }

    public AppLifecycle Application { get; }

    public RoutineScheduler Routines { get; }

    public SceneLoader Scenes { get; }

    public TemplateRegistry Templates { get; }

    /// <summary>The canvas UI: events at the input stage (first), layout at the layout stage, drawn after the world.</summary>
    public UiSystem Ui { get; }

    /// <summary>Cameras, physics, path finding, gestures and the world renderer.</summary>
    public WorldSystems World { get; }

    /// <summary>Every tween of this engine, advanced first in the motion stage.</summary>
    public TweenManager Tweens { get; }

    /// <summary>Clips, channels and the device when there is one.</summary>
    public AudioSystem Audio { get; }

    /// <summary>The app-wide context; every scene context has it as parent.</summary>
    public DiContainer ProjectContainer { get; }

    public InputState Input { get; } = new();

    public DrawList DrawList { get; } = new();

    public Color ClearColor { get; set; } = new(0.11f, 0.10f, 0.14f);

    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            _targetFrameRate = value;
            Backends.Window.SetTargetFrameRate(value);
        }
    }

    internal ComponentRegistry Components { get; }

    public void AddStep(FrameStage stage, IFrameStep step) => _steps[(int)stage].Add(step);

    public void AddDrawSource(IDrawSource source) => _drawSources.Add(source);

    /// <summary>Starts a context: its non-lazy bindings and initializables run, then the <see cref="IContextTicker"/> it
    /// binds itself, if any, is made and ticks every frame until the context stops.</summary>
    public void StartContext(DiContainer container)
    {
        container.Initialize();
        if (!_contexts.Exists(c => c.Container == container))
        {
            _contexts.Add(new RunningContext(container, MakeTicker(container)));
        }
    }

    /// <summary>The ticker the context binds itself, or null; one that cannot be made is logged and the context runs
    /// without it, as a failing initializable is logged and the others still run.</summary>
    private IContextTicker? MakeTicker(DiContainer container)
    {
        if (!container.HasOwnBinding<IContextTicker>())
        {
            return null;
        }
        try
        {
            return container.Resolve<IContextTicker>();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"#Engine# making the ticker of {container.Name} failed");
            return null;
        }
    }

    /// <summary>Stops ticking a context and disposes it.</summary>
    public void StopContext(DiContainer container)
    {
        _contexts.RemoveAll(c => c.Container == container);
        container.Dispose();
    }

    /// <summary>Runs one frame with the clock's delta.</summary>
    public void RunFrame() => RunFrame(_clock.NextDelta());

    /// <summary>Runs one frame that lasts exactly <paramref name="deltaSeconds"/> (before clamping and time scale).</summary>
    public void RunFrame(double deltaSeconds)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_inFrame)
        {
            throw new InvalidOperationException("RunFrame was called from inside a frame");
        }
        _inFrame = true;
        try
        {
            RunFrameBody(deltaSeconds);
        }
        finally
        {
            _inFrame = false;
            Components.FrameRunning = false;
        }
    }

    private void RunFrameBody(double deltaSeconds)
    {
        using var scope = MainThread.Enter();
        MainThread.MainThreadId = Environment.CurrentManagedThreadId;
        Components.FrameRunning = true;
        Time.Advance(deltaSeconds);

        var window = Backends.Window;
        Input.BeginFrame();
        Backends.Input.Poll(Input);
        Application.UpdateWindowState(window.IsFocused, window.IsMinimised);
        if (window.CloseRequested)
        {
            Application.Quit();
        }
        Scenes.Step();
        RunSteps(FrameStage.Input);

        Components.RunUpdate();
        for (int i = 0; i < _contexts.Count; i++)
        {
            _contexts[i].Tick(Log);
        }
        RunSteps(FrameStage.Motion);
        Routines.RunFramePass();
        Components.RunLateUpdate();

        Delay.CompleteDue();
        MainThread.Pump();
        RunSteps(FrameStage.Layout);

        Draw();

        Routines.RunEndOfFramePass();
        FlushDestroys();
        window.EndFrame();
    }

    /// <summary>
    /// Lays out and draws what the scenes show now and puts it on screen, outside the frame loop: no time passes and
    /// nothing updates. For a picture that has to be up while the main thread is busy before the first frame (the
    /// loading screen's cover during the program's start).
    /// </summary>
    public void Present()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_inFrame)
        {
            throw new InvalidOperationException("Present was called from inside a frame");
        }
        using var scope = MainThread.Enter();
        RunSteps(FrameStage.Layout);
        Draw();
    }

    private void Draw()
    {
        DrawList.Clear();
        for (int i = 0; i < _drawSources.Count; i++)
        {
            try
            {
                _drawSources[i].CollectDraws(DrawList);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"#Engine# drawing {_drawSources[i].GetType().Name} failed");
            }
        }
        DrawList.Sort();
        Backends.Render.Render(DrawList, ClearColor);
    }

    /// <summary>Runs frames until the app quits or the window closes, or <paramref name="maxFrames"/> have run.</summary>
    public int Run(int? maxFrames = null)
    {
        int frames = 0;
        while (!Application.IsQuitRequested && (maxFrames is not { } limit || frames < limit))
        {
            RunFrame();
            frames++;
        }
        return frames;
    }

    /// <summary>Raises quitting, unloads the scenes, disposes the app-wide context, then closes the backends the
    /// loop was given (audio, then the window): the loop owns them.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        using var scope = MainThread.Enter();
        Application.RaiseQuitting();
        Scenes.UnloadAll();
        StopContext(ProjectContainer);
        _disposed = true;
        Backends.Audio.Dispose();
        Backends.Window.Dispose();
    }

    internal void QueueDestroy(SceneObject sceneObject) => _destroyQueue.Add(sceneObject);

    private void RunSteps(FrameStage stage)
    {
        var steps = _steps[(int)stage];
        for (int i = 0; i < steps.Count; i++)
        {
            try
            {
                steps[i].RunStep(Time);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"#Engine# {stage} step {steps[i].GetType().Name} failed");
            }
        }
    }

    private sealed record RunningContext(DiContainer Container, IContextTicker? Ticker)
    {
        public void Tick(Log log)
        {
            try
            {
                Ticker?.Tick();
            }
            catch (Exception e)
            {
                log.Exception(e, $"#Engine# ticking {Container.Name} failed");
            }
        }
    }

    private sealed class EngineStep(Action<Time> run) : IFrameStep
    {
        public void RunStep(Time time) => run(time);
    }

    private void FlushDestroys()
    {
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            _destroyQueue[i].DestroyImmediate();
        }
        _destroyQueue.Clear();
    }
}
