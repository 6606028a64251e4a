using Duskwold.Modules.Cities.Domain;

namespace Duskwold.UI.Screens.Hud.Cinematics;

/// <summary>
/// Entering a village: the camera starts at the city's farthest zoom and comes in to its opening zoom while the
/// black overlay fades away; after a second the village's title shows. It lasts 4 s.
/// </summary>
public sealed class EnterVillageCinematic : EntryCinematic
{
    public const string ID = "ENTER_VILLAGE";
    public const float DefaultTargetZoomFactor = 0.5f;
    public const float ZoomSeconds = 3f;
    public const float ZoomTolerance = 0.01f;
    public const float SecondsBeforeTitle = 1f;
    public const float SecondsAfterTitle = 3f;
    private float _targetZoomFactor;

    public override string Id => ID;

    protected override bool Setup()
    {
        if (CurrentCityView is IDuskwoldCityView view)
        {
            _targetZoomFactor = _camera.ConvertToZoomFactor(view.InitialZoom);
            _camera.ZoomTo(_camera.ConvertToZoomFactor(view.MaximumZoom), 0f);
        }
        else
        {
            _targetZoomFactor = DefaultTargetZoomFactor;
        }

        return true;
    }

    protected override async Task PlayAsync(CancellationToken token)
    {
        FadeInCity();
        if (Math.Abs(_targetZoomFactor - _camera.ZoomFactor) > ZoomTolerance)
        {
            _camera.ZoomTo(_targetZoomFactor, ZoomSeconds);
        }

        if (!await Wait(SecondsBeforeTitle, token))
        {
            return;
        }

        ShowTitle();
        if (await Wait(SecondsAfterTitle, token))
        {
            Complete();
        }
    }

    /// <summary>The UI root's title reads the loaded city's name and number itself.</summary>
    private void ShowTitle() => _uiRoot.VillageTitleWidget?.Show();
}
