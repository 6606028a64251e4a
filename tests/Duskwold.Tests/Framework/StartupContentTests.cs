/*
 * Runs the start-up flow on an engine loop whose frames the test steps by hand, then restarts it.
 * The game scene is a small substitute whose enter and exit tasks write to a journal, and the fake
 * call engine writes to the same list, so the order of its lines is the order of events across
 * both. The bindings go into the project container before its context is started, and the start-up
 * scene is loaded after that.
 */
using Duskwold.Content.Scenes;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel.Core;
using Duskwold.Framework.Kernel.Scenes;
using Duskwold.Framework.Kernel.Tasks;
using Duskwold.Server.Calls;

namespace Duskwold.Tests.Framework;

public sealed class StartupContentTests
{
    /// <summary>A call engine that only notes when it is told to drop its calls.</summary>
    private sealed class CallEngine(List<string> journal) : IWebCallEngine
    {
        public int PendingCalls => 0;

        /// <summary>
        /// An unexpected call throws here instead of passing unnoticed.
        /// </summary>
        public void AddNewCall(CallBase call) => throw new InvalidOperationException("no calls are sent here");

        public void InitEngine()
        {
        }

        public void Stop() => journal.Add("calls dropped");
    }

    [Fact]
    public void The_start_up_scene_leads_to_the_game_scene_behind_the_loading_screen_and_a_restart_drops_the_calls_and_comes_back()
    {
        using var engine = new EngineLoop();
        var journal = new List<string>();
        engine.Scenes.Register(new EngineFixture.CodeScene(StartupContent.StartupSceneName, StartupContent.BuildStartupScene, _ => { }));
        engine.Scenes.Register(new EngineFixture.CodeScene(StartupContent.GameSceneName, scene =>
        {
            var root = scene.CreateRoot(StartupContent.GameControllerName);
            var controller = root.AddComponent<SceneController>();
            controller.enterTasks = new SceneObject("enter", root).AddComponent<TaskManager>();
            controller.exitTasks = new SceneObject("exit", root).AddComponent<TaskManager>();
            KernelInstaller.AddTask<KernelFixture.Recorder>(controller.enterTasks, "game enter").Journal = journal;
            KernelInstaller.AddTask<KernelFixture.Recorder>(controller.exitTasks, "game exit").Journal = journal;
        }, _ => { }));
        var kernel = StartupContent.CreateKernelInstaller();
        // The App's data folder, where the platform's stand-ins keep their files (the analytics the kernel starts).
        var data = Directory.CreateTempSubdirectory("dw-startup").FullName;
        engine.ProjectContainer.BindInstance(new Duskwold.Engine.Platform.DataFolder(data)).AsSingle();
        engine.ProjectContainer.BindInstance(TimeProvider.System).AsSingle();
        engine.ProjectContainer.BindInstance(new Duskwold.Engine.Platform.PreferenceStore(Path.Combine(data, "preferences.json"), engine.Log)).AsSingle();
        engine.ProjectContainer.Install(new Duskwold.Platform.PlatformStandInsInstaller());
        engine.ProjectContainer.Bind<IWebCallEngine>().FromInstance(new CallEngine(journal)).AsSingle();
        engine.ProjectContainer.Install(kernel);
        engine.StartContext(engine.ProjectContainer);
        engine.Scenes.LoadScene(StartupContent.StartupSceneName, SceneLoadType.SYNC);

        var sawScreen = false;
        // The loop ends once the game scene's enter task has written its line. The limit is 300
        // frames of 1/60 s, or 5 seconds of engine time, so a start-up that stalls fails at the
        // assertions below instead of hanging the run.
        for (var i = 0; i < 300 && journal.Count == 0; i++)
        {
            engine.RunFrame(1.0 / 60);
            // Gathered over the frames, because the screen may be hidden again by the time the
            // loop ends.
            sawScreen |= kernel.LoadingScreen!.IsVisible;
        }

        Assert.True(sawScreen);
        Assert.Equal(["game enter"], journal);
        Assert.Equal(StartupContent.GameSceneName, kernel.Kernel.currentScene!.sceneName);

        kernel.RestartManager.Restart();
        // the calls are dropped before the game scene is left: a reply landing during the exit would reach the
        // scene's services under the session the new login replaces
        Assert.Equal(["game enter", "calls dropped"], journal);
        // The fourth line shows that the game scene was entered again, but the kernel may still be
        // changing scenes at that moment. Waiting for changingMainScene to clear as well lets the
        // boot flag and the loading screen be checked in their settled state.
        for (var i = 0; i < 300 && (journal.Count < 4 || kernel.Kernel.changingMainScene); i++)
        {
            engine.RunFrame(1.0 / 60);
        }

        // The whole list is compared, so a second drop of the calls or a repeated exit would fail
        // here too.
        Assert.Equal(["game enter", "calls dropped", "game exit", "game enter"], journal);
        Assert.True(kernel.KernelTasks.bootCompleted);
        Assert.False(kernel.LoadingScreen!.IsVisible);
    }
}
