/*
 * Plays a village entry in two steps: Setup picks the target zoom and places the camera, then
 * PlayAsync fades the city in, zooms and shows the title between two waits. The target zoom is the
 * state the two steps share, so Setup has to run first. Camera, title and texts work
 * independently, and a missing title or text service does not stop the sequence.
 */
using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Cities.Domain;
using Duskwold.UI.Main.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Main.Cinematics;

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
    public const string NumberKey = "PRESTIGE_VILLAGE_NUMBER";
    public const string NumberSheet = "PRESTIGE";

    [Inject(Optional = true)] private VillageTitleWidget? _title = null;
    [Inject(Optional = true)] private ICityUIService? _cityTexts = null;
    [Inject(Optional = true)] private Texts? _texts = null;

    private float _targetZoomFactor;

    public override string Id => ID;

    /// <summary>The zoom factor the camera comes in to.</summary>
    public float TargetZoomFactor => _targetZoomFactor;

    protected override bool Setup()
    {
        if (CurrentCityView is IDuskwoldCityView view)
        {
            _targetZoomFactor = _camera.ConvertToZoomFactor(view.InitialZoom);
            // A duration of zero puts the camera at the far zoom before PlayAsync compares it with
            // the target. Other city views skip this, so their zoom starts from wherever the
            // camera is.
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
        // Skips a zoom too small to matter: at 0.505 with a target of 0.5 the difference is 0.005,
        // below the tolerance of 0.01.
        if (Math.Abs(_targetZoomFactor - _camera.ZoomFactor) > ZoomTolerance)
        {
            _camera.ZoomTo(_targetZoomFactor, ZoomSeconds);
        }

        // The zoom is not awaited, so this second overlaps it: the zoom ends at 3 s and the
        // cinematic at 1 + 3 = 4 s. If either wait returns false, Complete is not called.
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

    private void ShowTitle()
    {
        if (_title == null || _cities.CurrentLoadedCity is not { } city)
        {
            return;
        }

        var name = _cityTexts?.GetCityNameLocalized(city.Id) ?? city.Id;
        var number = city.Model.level.ToString(CultureInfo.CurrentCulture);
        var format = _texts?.Get(NumberKey, NumberSheet);
        // An empty format, or one equal to its key, falls back to the bare number. Otherwise a
        // format such as "Village {0}" with level 3 gives "Village 3"; the number is already text,
        // so numeric format specifiers would have no effect.
        _title.SetVisible(name, string.IsNullOrEmpty(format) || format == NumberKey ? number : string.Format(CultureInfo.CurrentCulture, format, number));
    }
}
