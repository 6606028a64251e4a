using Duskwold.Content.Scenes;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel.Core;
using Duskwold.Framework.Kernel.Scenes;
using Duskwold.Framework.Kernel.Tasks;

namespace Duskwold.Tests.Framework;

public sealed class StartupContentTests
{
    [Fact]
    public void The_start_up_scene_leads_to_the_game_scene_behind_the_loading_screen_and_a_restart_comes_back()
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
        engine.ProjectContainer.Install(kernel);
        engine.StartContext(engine.ProjectContainer);
        engine.Scenes.LoadScene(StartupContent.StartupSceneName, SceneLoadType.SYNC);

        var sawScreen = false;
        for (var i = 0; i < 300 && journal.Count == 0; i++)
        {
            engine.RunFrame(1.0 / 60);
            sawScreen |= kernel.LoadingScreen!.IsVisible;
        }

        Assert.True(sawScreen);
        Assert.Equal(["game enter"], journal);
        Assert.Equal(StartupContent.GameSceneName, kernel.Kernel.currentScene!.sceneName);

        kernel.RestartManager.Restart();
        for (var i = 0; i < 300 && (journal.Count < 3 || kernel.Kernel.changingMainScene); i++)
        {
            engine.RunFrame(1.0 / 60);
        }

        Assert.Equal(["game enter", "game exit", "game enter"], journal);
        Assert.True(kernel.KernelTasks.bootCompleted);
        Assert.False(kernel.LoadingScreen!.IsVisible);
    }
}
