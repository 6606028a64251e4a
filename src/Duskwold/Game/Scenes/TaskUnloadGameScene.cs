using System.Collections;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel.Core;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Kernel.Scenes;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Game.Scenes;

/// <summary>
/// Closes a scene opened on top of the game scene, with everything in it, and completes when it is gone; its scene
/// controller's exit tasks run first. Without the scene in the kernel's settings it logs and completes; a scene that
/// is not loaded, or whose unload cannot start, completes at once.
/// </summary>
public abstract class TaskUnloadGameScene(string sceneName) : Task
{
    [Inject] private KernelSettings _kernelSettings = null!;
    [Inject] private SceneLoader _scenes = null!;
    [Inject] private Log _log = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;

    protected override void DoStart()
    {
        var model = _kernelSettings.GetSceneByName(sceneName);
        if (model == null)
        {
            _log.Error("#SCENES# Could not unload scene " + sceneName);
            Complete();
            return;
        }
        StartRoutine(Unload(model));
    }

    private IEnumerator Unload(SceneModel model)
    {
        if (_scenes.IsLoaded(model.sceneName) && model.SceneControllerIn(_scenes) is { } controller)
        {
            var exit = controller.ExitAndWaitAsync(_cancellation.Token);
            while (!exit.IsCompleted)
                yield return null;
        }
        var operation = _scenes.IsLoaded(model.sceneName) ? _scenes.UnloadScene(model.sceneName) : null;
        while (operation is { IsDone: false })
            yield return null;
        Complete();
    }
}
