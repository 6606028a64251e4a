using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel.Core;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Kernel.Scenes;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Game.Scenes;

/// <summary>
/// Opens the battle scene on top of the game scene, fills its scene controller (its components and its tasks) from
/// the game scene's container and runs the battle scene's enter tasks; completes when they have. Without a battle
/// scene in the kernel's settings it logs and completes at once; a battle scene already open (the city entered
/// again) is left as it is. A restart (the game-wide token cancelled) leaves it incomplete and silent.
/// </summary>
public sealed class TaskLoadBattleScene : Task
{
    [Inject] private KernelSettings _kernelSettings = null!;
    [Inject] private DiContainer _container = null!;
    [Inject] private SceneLoader _scenes = null!;
    [Inject] private EngineDelay _delay = null!;
    [Inject] private Log _log = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;

    protected override void DoStart()
    {
        var model = _kernelSettings.GetSceneByName(GameScenesConstants.BattleSceneName);
        if (model == null)
        {
            _log.Error("#SCENES# Could not load scene " + GameScenesConstants.BattleSceneName);
            Complete();
            return;
        }
        if (_scenes.IsLoaded(model.sceneName))
        {
            Complete();
            return;
        }
        _ = LoadAsync(model, _cancellation.Token);
    }

    private async System.Threading.Tasks.Task LoadAsync(SceneModel model, CancellationToken token)
    {
        await SceneLoad.LoadSceneAsync(_scenes, _delay, model, token);
        if (token.IsCancellationRequested)
            return;
        var controller = model.SceneControllerIn(_scenes);
        if (controller == null)
        {
            _log.Error("#SCENES# The scene " + model.sceneName + " has no scene controller");
            Complete();
            return;
        }
        _container.InjectHierarchy(controller.SceneObject);
        await controller.EnterAndWaitAsync(token);
        if (!token.IsCancellationRequested)
            Complete();
    }
}
