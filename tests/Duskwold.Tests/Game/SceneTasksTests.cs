/*
 * Drives the scene tasks frame by frame and checks when they complete, what they log and which
 * scenes stay open. The constructor binds the kernel services, registers a probed battle scene and
 * the castle scene, starts the project context and makes a child container that plays the game
 * scene. A test creates its task with Start, then pumps frames through RunUntil until the task is
 * done. Log messages gather in one list shared by the test's tasks, and Dispose puts back the
 * synchronization context that the constructor replaced.
 */
using Duskwold.Content.Scenes;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Kernel.Core;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Kernel.Scenes;
using Duskwold.Framework.Kernel.Tasks;
using Duskwold.Game.Scenes;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Tests.Game;

/// <summary>The tasks that open and close the castle and battle scenes over the game scene, on a real engine.</summary>
public sealed class SceneTasksTests : IDisposable
{
    /// <summary>What the game scene's container holds and a loaded battle scene's controller is filled with.</summary>
    public sealed class GameSceneMarker;

    /// <summary>Sits on the battle scene's controller object and keeps what the game scene's container gave it.</summary>
    public sealed class ControllerProbe : SceneComponent
    {
        /// <summary>
        /// Optional, so a container without the marker leaves null here instead of failing. The
        /// marker is bound only in the game scene's container, not in the project's, so a filled
        /// field shows which container did the injection.
        /// </summary>
        [Inject(Optional = true)] public GameSceneMarker? Marker;
    }

    /// <summary>The battle scene's one enter task.</summary>
    public sealed class EnterProbe : Task;

    /// <summary>A task of the battle scene's exit set.</summary>
    public sealed class ExitProbe : Task;

    private sealed class ProbedBattleScene() : SceneDefinition(GameScenesConstants.BattleSceneName)
    {
        /// <summary>
        /// The real scene has to be built first: the controller and its two task sets, to which the
        /// probes are added, come from it.
        /// </summary>
        public override void Build(Scene scene)
        {
            new BattleScene().Build(scene);
            var controller = scene.Find(StartupContent.BattleControllerName)!;
            controller.AddComponent<ControllerProbe>();
            KernelInstaller.AddTask<EnterProbe>(controller.GetComponent<SceneController>()!.enterTasks!, "EnterProbe");
            KernelInstaller.AddTask<ExitProbe>(controller.GetComponent<SceneController>()!.exitTasks!, "ExitProbe");
        }
    }

    private readonly EngineLoop _engine = new();
    private readonly DiContainer _gameScene;
    private readonly List<string> _log = new();
    /// <summary>
    /// Read in a field initializer, which runs before the constructor body installs the engine's
    /// context; read any later, it would restore the wrong one.
    /// </summary>
    private readonly SynchronizationContext? _previous = SynchronizationContext.Current;

    public SceneTasksTests()
    {
        var project = _engine.ProjectContainer;
        project.BindInstance(new TaskManagerSettings()).AsSingle();
        project.Bind<IMessageBus>().FromInstance(new MessageBus()).AsSingle();
        project.BindInstance(new GameCancellationTokenSource(_engine.Application)).AsSingle();
        _engine.Log.MessageLogged += e => _log.Add(e.Message);
        _engine.Scenes.Register(new ProbedBattleScene());
        _engine.Scenes.Register(new CastleScene());
        _engine.StartContext(project);
        // A child of the project container, so tasks created from it also reach the message bus,
        // the task settings and the cancellation source.
        _gameScene = new DiContainer(project, "game scene");
        _gameScene.BindInstance(new GameSceneMarker());
        // Awaits inside the tasks capture this context, so their continuations are posted to the
        // engine and not to the test runner.
        SynchronizationContext.SetSynchronizationContext(_engine.MainThread);
    }

    public void Dispose()
    {
        SynchronizationContext.SetSynchronizationContext(_previous);
        _engine.Dispose();
    }

    /// <summary>
    /// The settings of the first call in a test stay bound, and those of later calls are ignored,
    /// so one test cannot mix two kinds of settings. The task's host object is made persistent,
    /// which keeps it apart from the scenes that the task opens and closes.
    /// </summary>
    private T Start<T>(KernelSettings settings) where T : Task
    {
        if (!_gameScene.HasBinding<KernelSettings>())
            _gameScene.BindInstance(settings).AsSingle();
        var host = new SceneObject(typeof(T).Name);
        _engine.Scenes.MakePersistent(host);
        var task = _gameScene.InstantiateComponent<T>(host);
        task.TryStart();
        return task;
    }

    private static KernelSettings WithOverlayScenes() => StartupContent.CreateKernelSettings();

    /// <summary>
    /// Gives up after 300 frames, five seconds of game time, without failing, so callers assert the
    /// result again. A condition that already holds runs no frame at all.
    /// </summary>
    private void RunUntil(Func<bool> done)
    {
        for (var frame = 0; frame < 300 && !done(); frame++)
            _engine.RunFrame(1 / 60.0);
    }

    [Fact]
    public void Without_the_battle_scene_in_the_settings_loading_logs_and_completes_at_once()
    {
        var task = Start<TaskLoadBattleScene>(new KernelSettings());

        // No frame has run yet: without an entry for the scene the task must not wait for a load
        // that never starts, or the startup sequence behind it would hang.
        Assert.True(task.IsCompleted);
        Assert.Contains("#SCENES# Could not load scene Duskwold - Battle", _log);
        Assert.False(_engine.Scenes.IsLoaded(GameScenesConstants.BattleSceneName));
    }

    [Fact]
    public void The_battle_scene_opens_over_the_game_scene_and_runs_its_enter_tasks_before_the_load_completes()
    {
        var task = Start<TaskLoadBattleScene>(WithOverlayScenes());
        // The load needs frames, so a task already complete here would mean that it had not waited
        // for the scene.
        Assert.False(task.IsCompleted);

        RunUntil(() => task.IsCompleted);

        Assert.True(task.IsCompleted);
        Assert.True(_engine.Scenes.IsLoaded(GameScenesConstants.BattleSceneName));
        Assert.True(_engine.Scenes.Find("EnterProbe")!.GetComponent<EnterProbe>()!.IsCompleted);
        var probe = _engine.Scenes.Find(StartupContent.BattleControllerName)!.GetComponent<ControllerProbe>()!;
        Assert.NotNull(probe.Marker);
    }

    [Fact]
    public void An_open_battle_scene_is_not_opened_twice_and_its_exit_tasks_run_before_it_closes()
    {
        var first = Start<TaskLoadBattleScene>(WithOverlayScenes());
        RunUntil(() => first.IsCompleted);
        // Fetched while the scene is still open, since the scene search could not find the probe
        // once the scene is gone.
        var exit = _engine.Scenes.Find("ExitProbe")!.GetComponent<ExitProbe>()!;

        // Complete without a single frame, and still only one scene of that name is loaded.
        var again = Start<TaskLoadBattleScene>(WithOverlayScenes());
        Assert.True(again.IsCompleted);
        Assert.Single(_engine.Scenes.LoadedScenes, s => s.Name == GameScenesConstants.BattleSceneName);

        var unload = Start<TaskUnloadBattleScene>(WithOverlayScenes());
        RunUntil(() => unload.IsCompleted);
        Assert.True(exit.IsCompleted);
        Assert.False(_engine.Scenes.IsLoaded(GameScenesConstants.BattleSceneName));
    }

    [Fact]
    public void Unloading_a_scene_that_is_not_open_completes_at_once_and_an_open_one_completes_once_it_is_gone()
    {
        var notOpen = Start<TaskUnloadCastleScene>(WithOverlayScenes());
        Assert.True(notOpen.IsCompleted);

        // Loaded directly and synchronously, so the scene is open before the second unload task
        // starts.
        _engine.Scenes.LoadScene(GameScenesConstants.CastleSceneName, SceneLoadType.ADDITIVE_SYNC);
        var open = Start<TaskUnloadCastleScene>(WithOverlayScenes());
        Assert.False(open.IsCompleted);
        RunUntil(() => open.IsCompleted);

        Assert.True(open.IsCompleted);
        Assert.False(_engine.Scenes.IsLoaded(GameScenesConstants.CastleSceneName));
        // Unloading a scene that is not open is a normal case and logs nothing; only a scene
        // missing from the settings is reported.
        Assert.DoesNotContain(_log, l => l.StartsWith("#SCENES#", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_the_scene_in_the_settings_unloading_logs_and_completes()
    {
        var task = Start<TaskUnloadBattleScene>(new KernelSettings());

        Assert.True(task.IsCompleted);
        Assert.Contains("#SCENES# Could not unload scene Duskwold - Battle", _log);
    }
}
