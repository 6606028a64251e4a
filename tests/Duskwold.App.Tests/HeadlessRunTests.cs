/*
 * Runs the composed game without a window inside the test process and checks its whole life: start
 * tasks, frames, stop tasks, exit code and log. A test gets its app from Compose and fills the
 * app's task lists, scenes or installers before it starts. It then either calls Run, which plays
 * the given frames and returns the exit code, or calls Start and steps the returned loop itself,
 * and must then call Stop. What the app prints lands in two writers, which the tests search
 * afterwards.
 */
using Duskwold.TestSupport;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;

namespace Duskwold.App.Tests;

public sealed class HeadlessRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so a test begins with an empty folder
    /// and empty writers. Two apps composed within one test share all three.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("duskwold-app-").FullName;
    private readonly StringWriter _output = new();
    private readonly StringWriter _errors = new();

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>
    /// The values given in the options are looked for at the far end: the frame count in the log,
    /// the seed and the data path in the services the container resolves.
    /// </summary>
    [Fact]
    public void RunsTheStartupSceneForTheGivenFramesAndBindsThePlatformServices()
    {
        var app = Compose(new AppOptions { Headless = true, Frames = 7, DataPath = _data, Seed = 11 });
        var seen = new List<string>();
        app.StartTasks.Add(a =>
        {
            seen.Add("start");
            return Task.CompletedTask;
        });
        app.StopTasks.Add(a =>
        {
            seen.Add($"stop after {a.Loop!.Time.FrameCount}");
            return Task.CompletedTask;
        });

        Assert.Equal(0, app.Run());

        var container = app.Loop!.ProjectContainer;
        // The stop tasks come after the frames that let the server calls of the quit finish.
        Assert.Equal("start", seen[0]);
        // Frames run while quitting may raise the count, so the pattern takes 7 to 9 or any number
        // of two or more digits: "stop after 12" passes, "stop after 6" does not. Assert.Single
        // also proves that the stop task ran just once.
        Assert.Matches("^stop after ([7-9]|[1-9][0-9]+)$", Assert.Single(seen.Skip(1)));
        Assert.Equal(11, container.Resolve<RandomSources>().Seed);
        Assert.Equal(Path.Combine(_data, PreferenceStore.FileName), container.Resolve<PreferenceStore>().FilePath);
        // The log names the 7 frames asked for, even where the stop task above saw a higher count.
        Assert.Contains("stopped after 7 frames", _output.ToString(), StringComparison.Ordinal);
        Assert.Empty(app.Loop.Scenes.LoadedScenes);
    }

    /// <summary>
    /// A missing failure message alone would not prove that the sheets were read, so two texts are
    /// also looked up at the end.
    /// </summary>
    [Fact]
    public void BootsWithTheTextSheetsBesideTheProgram()
    {
        var app = Compose(new AppOptions { Headless = true, Frames = 30, DataPath = _data, Seed = 3 });

        Assert.Equal(0, app.Run());

        // Both writers are joined, so a complaint is found whichever of them it went to.
        string log = _output.ToString() + _errors.ToString();
        Assert.DoesNotContain("localization loading failed", log, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("#Localization#", log, StringComparison.Ordinal);
        Assert.Equal("d", app.Loop!.ProjectContainer.Resolve<Localization>().Get("COMMON/CM_DAY_SHORT"));
        // 3725 seconds are 1 × 3600 + 2 × 60 + 5, and the unit letters come from the loaded texts.
        Assert.Equal("1h 2m 5s", 3725.ToShortReadableTime(texts: app.Loop.ProjectContainer.Resolve<Localization>()));
    }

    [Fact]
    public void AHarnessCanStartStepAndStopTheApp()
    {
        // No frame count is given: the test decides how many frames run, and the loop's count must
        // match its two calls exactly.
        var app = Compose(new AppOptions { Headless = true, DataPath = _data });
        int stops = 0;
        app.StopTasks.Add(_ =>
        {
            stops++;
            return Task.CompletedTask;
        });

        var loop = app.Start();
        loop.RunFrame();
        loop.RunFrame();

        Assert.Equal(2, loop.Time.FrameCount);
        Assert.True(loop.Scenes.IsLoaded(StartupScene.SceneName));
        // Starting again while the app runs is an error, but stopping again is not: the second
        // Stop below returns quietly and leaves the stop tasks at one run.
        Assert.Throws<InvalidOperationException>(() => app.Start());
        app.Stop();
        app.Stop();
        Assert.Equal(1, stops);
        Assert.False(loop.Scenes.IsLoaded(StartupScene.SceneName));
    }

    [Fact]
    public void TheFirstPictureIsTheLoadingScreensCoverUntilTheLoadingScreenHasShownOverIt()
    {
        var app = Compose(new AppOptions { Headless = true, Unpaced = true, DataPath = _data, Seed = 2 });
        var atTheFirstStartTask = "";
        // Inserted at the front, so it runs ahead of the start tasks the composition has already
        // added.
        app.StartTasks.Insert(0, a =>
        {
            // The output is copied at this moment, as later lines would hide what came first. Its
            // first line opens with a prefix that ends in ']', so the check below cuts at the
            // first ']' only: "[x] a [b]" gives "a [b]".
            atTheFirstStartTask = _output.ToString();
            return Task.CompletedTask;
        });

        var loop = app.Start();
        try
        {
            // Drawn before anything else of the start ran, and before the first frame; headless, it is only laid out.
            Assert.StartsWith(GameApp.FirstPictureHeadlessLine, atTheFirstStartTask.Split(']', 2)[1].TrimStart(), StringComparison.Ordinal);
            Assert.DoesNotContain(GameApp.FirstPictureLine, _output.ToString(), StringComparison.Ordinal);
            var screen = Assert.IsAssignableFrom<Duskwold.UI.Framework.Core.LoadingScreen>(loop.ProjectContainer.Resolve<Duskwold.Framework.Kernel.Scenes.ILoadingScreen>());
            var frames = 0;
            // Being visible is not enough: while the loading screen is still in transition the
            // cover must stay, or a frame would show neither. The cover is checked before each
            // RunFrame, so the state before the first frame is tested too. The 600 frames only
            // keep a screen that never shows from looping forever.
            for (; !(screen.IsVisible && !screen.IsTransitioning); frames++)
            {
                Assert.True(frames < 600, "the loading screen did not show");
                var cover = loop.Scenes.PersistentScene.Find(GameApp.FirstPictureName);
                Assert.True(cover is { ActiveInHierarchy: true }, $"frame {loop.Time.FrameCount} had no first picture under a loading screen still to show");
                Assert.Equal(Duskwold.UI.Framework.Core.LoadingScreen.Title, cover.GetComponentInChildren<Duskwold.Engine.UI.Text>()?.Value);
                loop.RunFrame();
            }
            // The loop above ends as soon as the loading screen has fully shown; the cover is
            // given this one frame more to go away.
            loop.RunFrame();

            // With zero passes of the loop the checks inside it would never have run, and the test
            // would pass without having tested anything.
            Assert.True(frames > 0, "the loading screen was up before any frame, so nothing was covered");
            Assert.Null(loop.Scenes.PersistentScene.Find(GameApp.FirstPictureName));
        }
        finally
        {
            app.Stop();
        }
    }

    [Fact]
    public void AHeadlessRunKeepsRealTimeWhileAHarnessStepsAsFastAsItWants()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // The time includes composing and starting the app. That can only lengthen it, so the
        // lower bound checked below can fail only if the frames ran too fast.
        Assert.Equal(0, Compose(new AppOptions { Headless = true, Frames = 30, DataPath = _data }).Run());
        double paced = watch.Elapsed.TotalSeconds;

        // This uses the same data folder as the run above, which is possible because that run has
        // already ended.
        var harness = Compose(new AppOptions { Headless = true, Unpaced = true, DataPath = _data });
        var loop = harness.Start();
        // Restarted after Start, so only the 120 steps are timed.
        watch.Restart();
        for (int i = 0; i < 120; i++) loop.RunFrame();
        double stepped = watch.Elapsed.TotalSeconds;
        // Read before Stop, so that nothing done while stopping can add to it.
        double engineTime = loop.Time.UnscaledTime;
        harness.Stop();

        // 30 frames at the target 60 per second take half a second of wall time at least.
        Assert.True(paced >= 0.45, $"30 headless frames took {paced:0.000} s");
        // Each step advances the engine by 1/60 s however fast it is called: 120 / 60 = 2.0 s. The
        // wall time must be shorter than that, which shows that the harness was not held to real
        // time.
        Assert.Equal(2.0, engineTime, 3);
        Assert.True(stepped < 2.0, $"120 harness frames took {stepped:0.000} s");
    }

    /// <summary>
    /// An error in a start task must not escape from Run: it comes back as exit code 1, with the
    /// message and the stack in the error writer.
    /// </summary>
    [Fact]
    public void ACrashIsLoggedWithItsStackAndExitsNonZero()
    {
        var app = Compose(new AppOptions { Headless = true, Frames = 3, DataPath = _data });
        app.StartTasks.Add(_ => Explode());

        Assert.Equal(1, app.Run());

        string errors = _errors.ToString();
        Assert.Contains("the game stopped on an error", errors, StringComparison.Ordinal);
        Assert.Contains("the embedded server is on fire", errors, StringComparison.Ordinal);
        Assert.Contains(nameof(Explode), errors, StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingStartupSceneIsACrash()
    {
        var app = Compose(new AppOptions { Headless = true, Frames = 3, DataPath = _data });
        // The name is set after composing and is only looked up once the app runs, so the mistake
        // surfaces as a failed run and not at this line.
        app.StartupSceneName = "Nowhere";

        Assert.Equal(1, app.Run());
        Assert.Contains("'Nowhere'", _errors.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Follows one list through the composition: the installer binds it, the scene named as the
    /// startup scene creates a Counter, the container injects the list there, and each Update adds
    /// an entry. Two frames must leave exactly two entries.
    /// </summary>
    [Fact]
    public void ScenesAndInstallersFromTheCompositionAreUsed()
    {
        var app = Compose(new AppOptions { Headless = true, Frames = 2, DataPath = _data });
        var updates = new List<string>();
        app.ProjectInstallers.Add(new JournalInstaller(updates));
        app.Scenes.Add(new Marked());
        app.StartupSceneName = "Marked";

        Assert.Equal(0, app.Run());

        Assert.Equal(["update 1", "update 2"], updates);
    }

    /// <summary>
    /// Not async, so it throws while the start task's delegate is being called and not through a
    /// returned task. The test looks for this method's name in the logged stack.
    /// </summary>
    private static Task Explode() => throw new InvalidOperationException("the embedded server is on fire");

    /// <summary>
    /// A run records into a copy and puts it in the kept profile's place once play has started, off the main thread,
    /// so the play line is not held up by the writing: until then the kept profile is the earlier start's (a run that
    /// ends before play, whose runtime writes what it recorded at its exit, must not replace the profile of a whole
    /// start), and the line that says it is kept comes after the play line and only once the file is in place. One run,
    /// as the runtime keeps one profile per process.
    /// </summary>
    [Fact]
    public void The_kept_start_up_profile_is_replaced_once_play_has_started_and_not_before()
    {
        var folder = Directory.CreateTempSubdirectory("duskwold-profile-").FullName;
        var file = Path.Combine(folder, StartupProfile.FileName);
        var types = Path.Combine(folder, StartupProfile.TypesFileName);
        // Both files get the same known text, so any replacement shows as a difference.
        const string before = "the profile of an earlier start";
        File.WriteAllText(file, before);
        File.WriteAllText(types, before);
        var app = Compose(new AppOptions { Headless = true, Unpaced = true, DataPath = _data, Seed = 2 });
        string? keptAtPlay = null;
        string? keptWhenSaid = null;
        string? typesAtPlay = null;
        Type[]? typesWhenSaid = null;
        app.StartTasks.Add(started =>
        {
            // The files are read inside the log handler, at the very moment a line is logged;
            // reading them after the run would not show which came first. The types are spread
            // into an array here, as the folder is gone by the time they are checked.
            started.Loop!.Log.MessageLogged += entry =>
            {
                if (entry.Message == Duskwold.Game.Loop.TaskStartGame.PlayStartedLine) (keptAtPlay, typesAtPlay) = (File.ReadAllText(file), File.ReadAllText(types));
                if (entry.Message == StartupProfile.KeptLine) (keptWhenSaid, typesWhenSaid) = (File.ReadAllText(file), [.. InjectionTypeList.Read(types)]);
            };
            return Task.CompletedTask;
        });
        // Recording begins before the app starts, and the app is handed over before its Start, so
        // that the whole start is covered.
        StartupProfile.Start(folder);
        StartupProfile.StopWhenPlaying(app, folder);
        var loop = app.Start();
        try
        {
            // While play has not begun, the last argument checks that the earlier profile is still
            // in place.
            FrameWait.RunUntil(loop, () => keptAtPlay is not null, 3000, () => Assert.Equal(before, File.ReadAllText(file)));
            // A second wait is needed because the files are put in place after the play line,
            // while frames go on.
            FrameWait.RunUntil(loop, () => keptWhenSaid is not null, 3000);
        }
        finally
        {
            app.Stop();
            Directory.Delete(folder, recursive: true);
        }

        // The play line is out before the writing starts; the kept line only once the new profile is in place.
        Assert.Equal(before, keptAtPlay);
        Assert.NotNull(keptWhenSaid);
        Assert.NotEqual(before, keptWhenSaid);
        // The types the container read, the app-wide context's and the game scene's among them, are kept the same way.
        Assert.Equal(before, typesAtPlay);
        // One type from the server session and one from the game loop stand for the two contexts.
        Assert.Contains(typeof(Duskwold.Server.Session.TaskLoginOrRegister), typesWhenSaid!);
        Assert.Contains(typeof(Duskwold.Game.Loop.TaskStartGame), typesWhenSaid!);
    }

    private GameApp Compose(AppOptions options) => AppComposition.Compose(options, _output, _errors);

    private sealed class Marked() : SceneDefinition("Marked")
    {
        public override void Build(Scene scene) => scene.CreateRoot("marker").AddComponent<Counter>();
    }

    private sealed class JournalInstaller(List<string> journal) : Installer
    {
        /// <summary>
        /// Binds the test's own list object, so what Counter adds is visible to the test.
        /// </summary>
        public override void InstallBindings() => Container.BindInstance(journal);
    }

    private sealed class Counter : SceneComponent
    {
        [Inject]
        private readonly List<string> _journal = null!;

        /// <summary>
        /// The number comes from the list's length: an empty list gets "update 1", then "update 2".
        /// </summary>
        protected override void Update() => _journal.Add($"update {_journal.Count + 1}");
    }
}
