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
public sealed class GameScene() : SceneDefinition(SceneName)
{
    public const string SceneName = "Duskwold - Game";
    public const int SceneId = 1;
    public const string ControllerName = "GameSceneController";

    public static SceneModel Model => new()
    {
        sceneName = SceneName,
        id = SceneId,
        sceneControllerName = ControllerName,
        loadType = SceneModel.LOAD_TYPE.ASYNC,
    };

    public override void Build(Scene scene)
    {
        var root = scene.CreateRoot(ControllerName);
        var controller = root.AddComponent<SceneController>();
        var enter = new SceneObject("Enter Tasks", root).AddComponent<TaskManager>();
        controller.enterTasks = enter;
        controller.exitTasks = new SceneObject("Exit Tasks", root).AddComponent<TaskManager>();

        var context = KernelHost.AddTask<TaskSetSceneContext>(enter, nameof(TaskSetSceneContext));
        var loadData = KernelHost.AddTask<TaskLoadData>(enter, nameof(TaskLoadData), true, context);
        var persistentData = KernelHost.AddTask<TaskLoadPersistentData>(enter, nameof(TaskLoadPersistentData), true, loadData);
        KernelHost.AddTask<TaskStartSaving>(enter, nameof(TaskStartSaving), true, persistentData);
    }

    public override void InstallBindings(DiContainer container)
    {
        container.Install(new PersistenceModuleInstaller());
        container.Install(new VersionCompensationInstaller());
    }
}
