using Duskwold.Engine;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Raylib;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using ILoadingScreen = Duskwold.Framework.Kernel.Scenes.ILoadingScreen;
using Duskwold.Server.Calls;
using Duskwold.UI.Framework.Core;
using System.Runtime.InteropServices;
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

    /// <summary>Logged once the loading screen's cover is on screen, the program's first picture.</summary>
    public const string FirstPictureLine = "#App# First picture shown.";

    /// <summary>Logged at the same moment of a headless run, which lays the cover out but shows nothing.</summary>
    public const string FirstPictureHeadlessLine = "#App# First picture laid out (headless: nothing is shown).";

    /// <summary>The object that holds the first picture until the loading screen has shown over it.</summary>
    public const string FirstPictureName = "First picture";

    /// <summary>The text sheets, copied beside the program when it is built.</summary>
    public static string TextsFolder { get; } = Path.Combine(AppContext.BaseDirectory, "content", "texts");

    /// <summary>How long the end of a run waits for server calls still under way (the last server copy of the
    /// save above all) before it closes the connection.</summary>
    public const double QuitFlushSeconds = 3;

    private readonly Func<AppOptions, EngineBackends> _createBackends;
    private EngineBackends? _backends;
    private DataFolderLock? _folderLock;
    private volatile bool _quitSignalled;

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
        // SIGINT and SIGTERM end the run as closing the window does: the quit events run, the game is saved and the
        // server copy sent, exit 0. A second signal while that runs is left to end the process at once.
        using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnQuitSignal);
        using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnQuitSignal);
        try
        {
            var loop = Start();
            return RunFrames(loop);
        }
        catch (StartRefusedException e)
        {
            Errors.WriteLine(e.Message);
            return 1;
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
        // The folder is taken before anything opens, so a second copy refuses before it shows a window.
        DataFolder = new DataFolder(Options.DataPath ?? DataFolder.DefaultPath());
        _folderLock = DataFolderLock.Acquire(DataFolder);
        // The UI's font tables and pieces are read on the pool while the window opens; the first picture's layout takes them.
        UiResources.ReadAhead();
        _backends = _createBackends(Options);
        // Headless runs keep real time like the window (the login, the retries and the timers see the wall clock);
        // only a harness that steps frames itself asks for exact steps back to back.
        var clock = Options.Headless && Options.Unpaced
            ? (IFrameClock)new FixedStepClock(1.0 / EngineLoop.DefaultFrameRate)
            : new RealTimeClock(1.0 / EngineLoop.DefaultFrameRate);
        var loop = new EngineLoop(_backends, clock);
        // On the wall clock path requests are solved on workers between frames; exact steps keep them in the frame,
        // so a harness gets the same deliveries in the same frames on every run. Exact steps are not watched in real
        // time, so they also solve all that waits: a time budget would make what is delivered when depend on how
        // busy the machine is.
        loop.World.PathFinding.SolveBetweenTicks = clock is RealTimeClock;
        if (clock is FixedStepClock) loop.World.PathFinding.TickBudgetMilliseconds = double.PositiveInfinity;
        Loop = loop;
        var log = loop.Log;
        log.MessageLogged += new ConsoleLogWriter(Output, Errors).Write;
        TaskScheduler.UnobservedTaskException += OnUnobservedTaskException;
        // The player sees the loading screen's cover while the game is put together, not an empty window.
        var cover = loop.Scenes.PersistentScene.CreateRoot(FirstPictureName);
        LoadingScreen.CreateCover(cover);
        loop.Present();
        log.Info(Options.Headless ? FirstPictureHeadlessLine : FirstPictureLine);
        var random = Options.Seed is { } seed ? new RandomSources(seed) : RandomSources.FromClock();
        var container = loop.ProjectContainer;
        container.BindInstance(Options);
        container.BindInstance(DataFolder);
        container.BindInstance(new PreferenceStore(DataFolder, log));
        container.BindInstance(new Texts(TextsFolder, log: log));
        container.BindInstance(random);
        container.BindInstance(random.Engine);
        log.Info($"#App# data folder {DataFolder.Path}, seed {random.Seed}");
        if (_backends.Audio is RaylibAudioBackend { UnavailableReason: { } silence })
        {
            log.Info($"#Audio# {silence}; the game runs without sound");
        }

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
        RemoveOnceCovered(cover, container);
        return loop;
    }

    /// <summary>The cover goes once the loading screen has shown over it (at once when there is none), so it never
    /// lies under what comes after the loading screen.</summary>
    private static void RemoveOnceCovered(SceneObject cover, DiContainer container)
    {
        if (!container.TryResolve<ILoadingScreen>(out var screen))
        {
            cover.Destroy();
            return;
        }
        void Remove()
        {
            screen.ShowFinished -= Remove;
            cover.Destroy();
        }
        screen.ShowFinished += Remove;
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
            if (Loop is { } started && backends is not null)
            {
                FinishQuitting(started);
            }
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
            _folderLock?.Dispose();
            _folderLock = null;
        }
    }

    /// <summary>Runs frames until the server calls in flight are answered (a purchase tapped just before the quit, whose
    /// answer hands out what was bought and saves), then raises the quit events, then runs frames until the calls they
    /// started (the last server copy, which so holds that answer) are answered: <see cref="QuitFlushSeconds"/> at most
    /// for both. The local save is already on disk by then.</summary>
    private void FinishQuitting(EngineLoop loop)
    {
        loop.ProjectContainer.TryResolve<IWebCallEngine>(out var calls);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        RunFramesWhileCalling(loop, calls, waited);
        loop.Application.RaiseQuitting();
        RunFramesWhileCalling(loop, calls, waited);
        if (calls is { PendingCalls: > 0 })
        {
            loop.Log.Warning($"#App# {calls.PendingCalls} server calls were still unanswered {QuitFlushSeconds} s after quitting; they are dropped, the next start sends the save again");
        }
    }

    private static void RunFramesWhileCalling(EngineLoop loop, IWebCallEngine? calls, System.Diagnostics.Stopwatch waited)
    {
        try
        {
            while (calls is { PendingCalls: > 0 } && waited.Elapsed.TotalSeconds < QuitFlushSeconds)
            {
                loop.RunFrame();
                Thread.Sleep(1);
            }
        }
        catch (Exception e)
        {
            // The run ends all the same; only what was still on its way to the server is lost.
            loop.Log.Exception(e, "#App# a frame of the quit failed");
        }
    }

    private void OnQuitSignal(PosixSignalContext context)
    {
        if (_quitSignalled)
        {
            return;
        }
        _quitSignalled = true;
        context.Cancel = true;
        Loop?.MainThread.Post(_ => Loop.Application.Quit(), null);
    }

    private int RunFrames(EngineLoop loop)
    {
        var log = loop.Log;
        if (_quitSignalled)
        {
            loop.Application.Quit();
        }
        int frames = Options.Frames is { } limit ? loop.Run(limit - 1) : loop.Run();
        if (loop.Backends.Window is RaylibWindowBackend { LostReason: { } lost })
        {
            log.Warning($"#App# the window was taken away ({lost}): the game quits as if it were closed");
        }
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
