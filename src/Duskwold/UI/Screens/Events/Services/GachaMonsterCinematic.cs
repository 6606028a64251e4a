using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Cinematics.Domain;
using Task = System.Threading.Tasks.Task;

namespace Duskwold.UI.Screens.Events.Services;

/// <summary>
/// The first look at the chest building's monster: the camera closes in on the building, the monster rises, the
/// camera goes back to its zoom and the monster says a line; about three and a half seconds. Without a chest building
/// (or one drawn without its monster) it logs why and ends at once.
/// </summary>
public sealed class GachaMonsterCinematic : BaseCinematic
{
    public const string CinematicId = "GACHA_MONSTER";
    public const float MoveSeconds = 0.5f;
    public const float MonsterSeconds = 2.5f;

    [Inject] private ICameraService _camera = null!;
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private EngineLoop _engine = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;
    [Inject] private Log _log = null!;

    private IGachaBuildingView? _view;
    private float _storedZoomFactor;

    public override string Id => CinematicId;

    protected override bool Setup()
    {
        var gacha = _buildings.Buildings.FirstOrDefault(b => b.StaticModel.Type == eBuildingType.Gacha);
        if (gacha == null)
        {
            _log.Error("could not find gacha building!");
            return false;
        }

        if (gacha.View is not IGachaBuildingView view)
        {
            _log.Error("gacha building view is not a IGachaBuildingView!");
            return false;
        }

        _view = view;
        _storedZoomFactor = _camera.ZoomFactor;
        return true;
    }

    protected override void PlayInternal() => _ = PlayAsync(_view!, _cancellation.Token);

    private async Task PlayAsync(IGachaBuildingView view, CancellationToken token)
    {
        // the camera fills the window, so the middle of its view is the middle of the screen: no vertical offset
        _camera.CenterOn(view.FocusPoint.Position, 0f, 0f, MoveSeconds);
        if (!await _engine.Delay.Seconds(MoveSeconds, token)) return;
        view.ShowMonster();
        if (!await _engine.Delay.Seconds(MonsterSeconds, token)) return;
        _camera.ZoomTo(_storedZoomFactor, MoveSeconds);
        if (!await _engine.Delay.Seconds(MoveSeconds, token)) return;
        view.TryDisplayRandomMessage();
        Complete();
    }
}
