/*
 * Checks the order in which the game scene's start-up tasks depend on each other, and how the
 * welcome-back task behaves once started. The first two tests build the real scene, run its
 * installers and read the dependencies of the resulting tasks without starting them: one with
 * tasks contributed through scene slots, one without. The last test starts the two offline tasks
 * for real in a TaskHost, over a fake that records what they ask of it. EnterTasks separates the
 * tasks that entering the scene runs from those that leaving it runs.
 */
using Duskwold.Content.Scenes;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Kernel.Tasks;
using Duskwold.Game.Away.Domain;
using Duskwold.Game.Loop;
using Duskwold.Modules.Heroes.UseCases;
using Duskwold.Game.Save;
using Duskwold.Server.Model;
using Duskwold.Tests.Save;
using Duskwold.UI.Screens.Hud.Tasks;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Tests.Game;

public sealed class StartUpOrderTests : IDisposable
{
    /// <summary>
    /// Serves as both the away service and the tutorials service, so the two tasks under test share
    /// one journal and one simulation result.
    /// </summary>
    private sealed class Away(bool show) : IAwayGameService, IAwayTutorialsService
    {
        public List<string> Journal { get; } = new();
        public HashSet<string> Completed { get; } = new();
        public Action? Close { get; private set; }
        public IAwaySimulationResult? SimulationResult { get; private set; }

        public IAwaySimulationResult SimulateAway()
        {
            Journal.Add("simulate");
            return SimulationResult = new AwaySimulationResult(new AwayProductionSimulationResult(new Dictionary<string, double>(), new Dictionary<string, double>()),
                new AttacksSimulationResult([]), new Dictionary<string, double>(), new Dictionary<string, double>(), 0, 0);
        }

        /// <summary>
        /// A null result hides the menu even when show is true, so the menu appears only if the
        /// simulation ran before the question was asked.
        /// </summary>
        public bool HasToShowWelcomeBackMenu(IAwaySimulationResult? result) => show && result is not null;

        public void ShowWelcomeBackMenu(IAwaySimulationResult result, Action onMenuClosed)
        {
            Journal.Add("show");
            // Keeps the callback instead of calling it, which leaves the menu open until the test
            // closes it.
            Close = onMenuClosed;
        }

        public bool IsCompleted(string tutorialId) => Completed.Contains(tutorialId);
    }

    private readonly EngineLoop _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void The_game_scene_simulates_the_time_away_and_places_its_features_tasks_between_the_load_and_play()
    {
        var scene = _engine.Scenes.PersistentScene;
        new GameScene().Build(scene);
        var container = new DiContainer(log: _engine.Log);
        // as the features bind them, in their installers' order: two screens before play, a task after the load, a chain once playing
        container.BindSceneTask<TaskShowMainMenu>(SceneTaskSlot.BeforePlay);
        container.BindSceneTask<TaskFixHeroesTiers>(SceneTaskSlot.Loaded);
        container.BindSceneTask<TaskPrepareWelcomeAnimation>(SceneTaskSlot.Playing).Then<TaskShowWelcomeAnimation>();
        container.BindSceneTask<TaskDuskwoldHideSplashScreen>(SceneTaskSlot.BeforePlay);
        foreach (var installer in scene.GetComponents<IInstaller>(includeInactive: true))
            container.Install(installer);
        // The tasks are gathered after the installers ran, because until then the contributed ones
        // are known only to the container and are not in the scene.
        var tasks = EnterTasks(scene);
        // Single makes a missing or doubled task fail the test here, before any dependency is
        // compared. The cast gives the comparisons below a common element type.
        Task Named<T>() => tasks.OfType<T>().Cast<Task>().Single();

        // HasDependency accepts further dependencies beside the named one, while the Equal checks
        // below require the exact list.
        Assert.True(Named<TaskSimulateOffline>().HasDependency(Named<TaskLoadPersistentData>()));
        Assert.True(Named<TaskShowWelcomeBackMenu>().HasDependency(Named<TaskSimulateOffline>()));
        // The two BeforePlay tasks form a chain in the order they were bound: the main menu waits
        // for the welcome back, and the splash screen's task waits for the main menu.
        Assert.Equal([Named<TaskShowWelcomeBackMenu>()], Named<TaskShowMainMenu>().dependencies);
        Assert.Equal([Named<TaskShowMainMenu>()], Named<TaskDuskwoldHideSplashScreen>().dependencies);
        // the music starts once the screens before play are up, and play right after it
        Assert.Equal([Named<TaskDuskwoldHideSplashScreen>()], Named<TaskStartMusic>().dependencies);
        Assert.Equal([Named<TaskStartMusic>()], Named<TaskStartGame>().dependencies);
        Assert.Equal([Named<TaskLoadPersistentData>()], Named<TaskFixHeroesTiers>().dependencies);
        Assert.Equal([Named<TaskStartGame>()], Named<TaskPrepareWelcomeAnimation>().dependencies);
        Assert.Equal([Named<TaskPrepareWelcomeAnimation>()], Named<TaskShowWelcomeAnimation>().dependencies);
        // every task is one the enter set starts
        Assert.Equal(tasks.ToHashSet(), scene.Find("Enter Tasks")!.GetComponent<TaskManager>()!.tasks.ToHashSet());
    }

    [Fact]
    public void Without_contributed_tasks_the_music_and_play_follow_the_welcome_back()
    {
        var scene = _engine.Scenes.PersistentScene;
        new GameScene().Build(scene);
        // Each installer gets a container of its own and no scene task is bound, so the slots stay
        // empty and the chain closes up around them.
        foreach (var installer in scene.GetComponents<IInstaller>(includeInactive: true))
            new DiContainer(log: _engine.Log).Install(installer);
        var tasks = EnterTasks(scene);

        Assert.Equal([tasks.OfType<TaskShowWelcomeBackMenu>().Single()], tasks.OfType<TaskStartMusic>().Single().dependencies);
        Assert.Equal([tasks.OfType<TaskStartMusic>().Single()], tasks.OfType<TaskStartGame>().Single().dependencies);
        // the restart manager watches for a player gone idle only once the game is playable
        Assert.Equal([tasks.OfType<TaskStartGame>().Single()], tasks.OfType<TaskEnableInactivityCheck>().Single().dependencies);
        // Pins the number of enter tasks in the bare scene, so adding or removing one there means
        // changing this number as well.
        Assert.Equal(10, tasks.Count);
        // leaving the scene stops play, then disposes the game
        var exit = scene.Find("Exit Tasks")!.GetComponent<TaskManager>()!.tasks;
        Assert.Equal(["TaskPauseGame", "TaskDisposeGame"], exit.Select(t => t.ToString()));
        Assert.Equal([exit[0]], exit[1].dependencies);
    }

    /// <summary>Every task of the scene but its exit set's: the ones entering the scene runs.</summary>
    private static List<Task> EnterTasks(Scene scene)
    {
        // The search from the root objects also meets the exit tasks, so they are filtered out by
        // membership in their manager's list.
        var exit = scene.Find("Exit Tasks")!.GetComponent<TaskManager>()!.tasks;
        return scene.RootObjects.SelectMany(r => r.GetComponentsInChildren<Task>()).Where(t => !exit.Contains(t)).ToList();
    }

    [Theory]
    [InlineData("default", true, new string[0], true)]
    [InlineData("default", false, new string[0], false)]
    [InlineData("new_beginning", true, new[] { "CS_INITIAL_01" }, false)]
    [InlineData("new_beginning", true, new[] { "CS_INITIAL_01", "TUT_INITIAL_01" }, true)]
    public void The_welcome_back_task_waits_for_the_screen_only_when_it_is_shown(string path, bool hasChanges, string[] done, bool shown)
    {
        // The default path shows the menu with no tutorial done, provided there are changes. On
        // new_beginning the two rows differ only in TUT_INITIAL_01, and the menu is shown only
        // with it completed.
        var away = new Away(hasChanges);
        away.Completed.UnionWith(done);
        var container = new DiContainer(log: _engine.Log);
        using var host = new TaskHost(container);
        container.Bind<IAwayGameService>().FromInstance(away);
        container.Bind<IAwayTutorialsService>().FromInstance(away);
        container.Bind<IGameDynamicModel>().FromInstance(CallLog.Create<IGameDynamicModel>(new List<string>(), c => c.Answers["GetVariableString"] = _ => path));
        // The simulation has to start first, since SimulationResult is null until SimulateAway has
        // run.
        host.Start<TaskSimulateOffline>();
        var welcome = host.Start<TaskShowWelcomeBackMenu>();

        // The order matters as well as the content: the menu may only follow the simulation.
        Assert.Equal(shown ? ["simulate", "show"] : ["simulate"], away.Journal);
        Assert.Equal(!shown, welcome.IsCompleted);
        // Close is null when the menu was not shown; the task is then complete already, so the
        // last check holds for every row.
        away.Close?.Invoke();
        Assert.True(welcome.IsCompleted);
    }
}
