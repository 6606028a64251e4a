using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Modules.Cities.Domain;

namespace Duskwold.UI.Screens.Hud.Cinematics;

/// <summary>
/// Entering an event city: the camera glides along the view's path from its start point to its end point while the
/// black overlay fades away, and two seconds in it zooms to the city's opening zoom. It lasts 5.5 s. A city whose view
/// has no such path ends it at once, the black fading away all the same.
/// </summary>
public sealed class EnterEventVillageCinematic : EntryCinematic
{
    public const string ID = "ENTER_EVENT_VILLAGE";
    public const string NotAnEventCityView = "city view is not an event city view!";
    public const float MoveSeconds = 5f;
    public const float SecondsBeforeZoom = 2f;
    public const float ZoomSeconds = 3f;
    public const float SecondsAfterZoom = 3f;
    public const float LastSeconds = 0.5f;

    private Vector3 _startPos;
    private Vector3 _endPos;
    private float _finalZoom;

    public override string Id => ID;

    protected override bool Setup()
    {
        if (CurrentCityView is not IDuskwoldEventCityView view)
        {
            _log.Error(NotAnEventCityView);
            // without its path the city is shown as it stands: the black would stay up and take every tap
            FadeInCity();
            return false;
        }

        _startPos = view.StartAnimPoint;
        _endPos = view.EndAnimPoint;
        _finalZoom = view.InitialZoom;
        _camera.CenterOn(_startPos, _camera.ConvertToZoomFactor(view.AnimInitialZoom), 0f, 0f);
        return true;
    }

    protected override async Task PlayAsync(CancellationToken token)
    {
        FadeInCity();
        // The camera's move is not awaited: the cinematic's length follows its waits only.
        _ = _camera.CenterOn(_endPos, token, MoveSeconds, Ease.Linear);
        if (!await Wait(SecondsBeforeZoom, token))
        {
            return;
        }

        _camera.ZoomTo(_camera.ConvertToZoomFactor(_finalZoom), ZoomSeconds);
        if (await Wait(SecondsAfterZoom, token) && await Wait(LastSeconds, token))
        {
            Complete();
        }
    }
}
