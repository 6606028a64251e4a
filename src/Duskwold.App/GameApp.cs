using Duskwold.Engine;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.App;

/// <summary>
/// One run of the program. <see cref="AppComposition"/> fills in what runs: start tasks (the embedded server),
/// app-wide installers (the kernel's project context), scene definitions and the start-up scene. Then
/// <see cref="Start"/> opens the backends, binds the platform services, runs the start tasks, installs and starts
/// the app-wide context and loads the start-up scene; <see cref="Run"/> adds the frames (until the app quits, the
/// window closes or the frame limit is reached) and <see cref="Stop"/>. Any exception that escapes
/// <see cref="Run"/> is logged with its stack and the run exits with 1.
/// </summary>
public sealed class GameApp
{
    public const int WindowWidth = 540;
    public const int WindowHeight = 960;
    public const string Title = "Duskwold";

    /// <summary>The text sheets, copied beside the program when it is built.</summary>
    public static string TextsFolder { get; } = Path.Combine(AppContext.BaseDirectory, "content", "texts");

    private readonly Func<AppOptions, EngineBackends> _createBackends;
    private EngineBackends? _backends;

    public GameApp(AppOptions options, Func<AppOptions, EngineBackends> createBackends, TextWriter? output = null, TextWriter? errors = null)
    {
        Options = options;
        _createBackends = createBackends;
        Output = output ?? Console.Out;
        Errors = errors ?? Console.Error;
    }

    public AppOptions Options { get; }

    public TextWriter Output { get; }

    public TextWriter Errors { get; }

    /// <summary>Run in order before the app-wide context is installed; they may bind what they start.</summary>
    public List<Func<GameApp, Task>> StartTasks { get; } = [];

    /// <summary>Installed into the app-wide context, in order.</summary>
    public List<IInstaller> ProjectInstallers { get; } = [];

    /// <summary>Run in order after the last frame, also after a crash.</summary>
    public List<Func<GameApp, Task>> StopTasks { get; } = [];

    public List<SceneDefinition> Scenes { get; } = [];

    public string StartupSceneName { get; set; } = StartupScene.SceneName;

    /// <summary>The engine of the current run (null before <see cref="Run"/>).</summary>
    public EngineLoop? Loop { get; private set; }

    public DataFolder? DataFolder { get; private set; }

    /// <summary>Runs the whole program: start, frames until quit or the frame limit, stop. 0 on success, 1 on a crash.</summary>
    public int Run()
    {
        try
        {
            var loop = Start();
            return RunFrames(loop);
        }
        catch (Exception e)
        {
            if (Loop is not null)
            {
                Loop.Log.Exception(e, "#App# the game stopped on an error");
            }
            else
            {
                Errors.WriteLine($"#App# the game could not start: {e}");
            }
            return 1;
        }
        finally
        {
            Stop();
        }
    }

    /// <summary>
    /// Everything up to the first frame: backends, engine, platform bindings, start tasks, installers, scenes, the
    /// app-wide context and the start-up scene. A harness calls this, steps the loop itself, then <see cref="Stop"/>.
    /// </summary>
    public EngineLoop Start()
    {
        if (Loop is not null)
        {
            throw new InvalidOperationException("this app has already been started");
        }
        _backends = _createBackends(Options);
        var clock = Options.Headless ? (IFrameClock)new FixedStepClock(1.0 / EngineLoop.DefaultFrameRate) : new RealTimeClock(1.0 / EngineLoop.DefaultFrameRate);
        var loop = new EngineLoop(_backends, clock);
        Loop = loop;
        var log = loop.Log;
        log.MessageLogged += new ConsoleLogWriter(Output, Errors).Write;
        TaskScheduler.UnobservedTaskException += OnUnobservedTaskException;
        DataFolder = new DataFolder(Options.DataPath ?? DataFolder.DefaultPath());
        var random = Options.Seed is { } seed ? new RandomSources(seed) : RandomSources.FromClock();
        var container = loop.ProjectContainer;
        container.BindInstance(Options);
        container.BindInstance(DataFolder);
        container.BindInstance(new PreferenceStore(DataFolder, log));
        container.BindInstance(new Texts(TextsFolder, log: log));
        container.BindInstance(random);
        container.BindInstance(random.Engine);
        log.Info($"#App# data folder {DataFolder.Path}, seed {random.Seed}");

        foreach (var task in StartTasks)
        {
            RunToEnd(task);
        }
        foreach (var installer in ProjectInstallers)
        {
            container.Install(installer);
        }
        foreach (var scene in Scenes)
        {
            loop.Scenes.Register(scene);
        }
        loop.StartContext(container);
        if (loop.Scenes.LoadScene(StartupSceneName, SceneLoadType.SYNC) is not { Succeeded: true })
        {
            throw new InvalidOperationException($"the start-up scene '{StartupSceneName}' could not be loaded");
        }
        return loop;
    }

    /// <summary>Disposes the engine (quit event, scenes unloaded, window closed) and runs the stop tasks. Safe to
    /// call after a failed start and more than once.</summary>
    public void Stop()
    {
        TaskScheduler.UnobservedTaskException -= OnUnobservedTaskException;
        var backends = _backends;
        _backends = null;
        try
        {
            Loop?.Dispose();
            if (backends is not null)
            {
                foreach (var task in StopTasks)
                {
                    RunToEnd(task);
                }
            }
        }
        catch (Exception e)
        {
            Errors.WriteLine($"#App# shutting down failed: {e}");
        }
        finally
        {
            backends?.Audio.Dispose();
            backends?.Window.Dispose();
        }
    }

    private int RunFrames(EngineLoop loop)
    {
        var log = loop.Log;
        int frames = Options.Frames is { } limit ? loop.Run(limit - 1) : loop.Run();
        if (Options.ScreenshotPath is { } path && !loop.Application.IsQuitRequested)
        {
            var request = new ScreenshotRequest(path);
            loop.Backends.Render.RequestScreenshot(request);
            loop.RunFrame();
            frames++;
            if (!request.Succeeded)
            {
                log.Error($"#App# screenshot failed: {request.Error ?? "the frame was not drawn"}");
                return 1;
            }
            log.Info($"#App# screenshot written to {path}");
        }
        else if (Options.Frames is not null && !loop.Application.IsQuitRequested)
        {
            loop.RunFrame();
            frames++;
        }
        log.Info($"#App# stopped after {frames} frames");
        return 0;
    }

    /// <summary>Runs a start or stop task to its end with no context to come back to, so it cannot wait on itself.</summary>
    private void RunToEnd(Func<GameApp, Task> task)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            task(this).GetAwaiter().GetResult();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    private void OnUnobservedTaskException(object? sender, UnobservedTaskExceptionEventArgs e) =>
        Loop?.MainThread.Post(_ => Loop.Log.Exception(e.Exception, "#Tasks# a task nobody awaited failed"), null);
}
