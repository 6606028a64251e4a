using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel.Scenes;
using Duskwold.Framework.Kernel.Tasks;

namespace Duskwold.Content.Scenes;

/// <summary>
/// A scene opened additively on top of the game scene: a scene controller under the kernel's controller name with
/// its enter and exit task sets. The castle and battle scenes are empty until their modules fill them.
/// </summary>
public abstract class OverlaySceneDefinition(string sceneName, string controllerName) : SceneDefinition(sceneName)
{
    public override void Build(Scene scene)
    {
        var root = scene.CreateRoot(controllerName);
        var controller = root.AddComponent<SceneController>();
        controller.enterTasks = new SceneObject("Enter Tasks", root).AddComponent<TaskManager>();
        controller.exitTasks = new SceneObject("Exit Tasks", root).AddComponent<TaskManager>();
    }

    /// <summary>The controller <see cref="Build"/> made, for a scene that fills its task sets.</summary>
    protected SceneController ControllerOf(Scene scene) => scene.Find(controllerName)!.GetComponent<SceneController>()!;
}
