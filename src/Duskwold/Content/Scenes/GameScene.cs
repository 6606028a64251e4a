using Duskwold.Content.Scenes.Cities;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel;
using Duskwold.Server.Save;
using Duskwold.Server.Save.Versions;

namespace Duskwold.Content.Scenes;

/// <summary>
/// The game scene: its context holds the game's save document, and its enter tasks read the save (local file or
/// server copy), push it into the modules while saves are held off, then turn saving on. The feature modules join
/// its context and task graph as they are built; travelling re-enters it, which runs the enter tasks again.
/// </summary>
public sealed class GameScene() : SceneDefinition(StartupContent.GameSceneName)
{
    public override void Build(Scene scene)
    {
        var root = scene.CreateRoot(StartupContent.GameControllerName);
        var controller = root.AddComponent<SceneController>();
        var enter = new SceneObject("Enter Tasks", root).AddComponent<TaskManager>();
        controller.enterTasks = enter;
        controller.exitTasks = new SceneObject("Exit Tasks", root).AddComponent<TaskManager>();

        var context = KernelInstaller.AddTask<TaskSetSceneContext>(enter, nameof(TaskSetSceneContext));
        var loadData = KernelInstaller.AddTask<TaskLoadData>(enter, nameof(TaskLoadData), true, context);
        var persistentData = KernelInstaller.AddTask<TaskLoadPersistentData>(enter, nameof(TaskLoadPersistentData), true, loadData);
        KernelInstaller.AddTask<TaskStartSaving>(enter, nameof(TaskStartSaving), true, persistentData);
    }

    public override void InstallBindings(DiContainer container)
    {
        container.Install(new PersistenceModuleInstaller());
        container.Install(new VersionCompensationInstaller());
        container.Install(new CityWorldInstaller());
    }
}
