using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.Framework;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Screens.PointsOfInterest.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Map.Views;

/// <summary>
/// A point of interest on the world map: its pin (an adventure's banner or a dungeon's door) and a plate saying what
/// waits there: new, the expedition's time left over a bar filling as it runs, or claim once it is done. A tap opens the point. A repeatable
/// point's marker comes from the map's pool onto a region's slot; a unique point has a marker of its own, fixed in
/// the map with the point's id.
/// </summary>
public sealed class MapPointOfInterestMarker : MapBaseMarker
{
    public const string TemplateName = "Duskwold/UI/Map/PoiMarker";
    /// <summary>Followed by the point's id: the marker, as the tutorials and other code find it.</summary>
    public const string ObjectPrefix = "MapMarker-";
    /// <summary>Followed by the point's id: the marker's button.</summary>
    public const string ButtonPrefix = "MapMarkerButton-";
    public const string ProgressBarName = "Progress";
    /// <summary>The plate's words, in the points of interest's texts: a point waiting to be started, and one done.</summary>
    public const string NewKey = "POI_MARKER_NEW";
    public const string ClaimKey = "POI_MARKER_CLAIM";

    /// <summary>Whether the point comes back (a repeatable event) or is played once.</summary>
    public eMapMarkerType PointMarkerType { get; set; } = eMapMarkerType.RepeatableEvent;
    public Image? PinImage { get; set; }
    public Text? StateLabel { get; set; }
    public Image? StatePlate { get; set; }
    /// <summary>How much of a running expedition is done; shown only while one runs.</summary>
    public Slider? ProgressBar { get; set; }

    [Inject(Optional = true)] private Texts? _texts = null;
    [Inject(Optional = true)] private PointsOfInterestSettings? _pins = null;
    private CountdownText? _countdown;
    private IPointOfInterestController? _point;
    private Action<IPointOfInterestController>? _onClicked;
    private string _shownText = "";

    public override string Id => _point?.Model.StaticModel.Id ?? base.Id;

    public override eMapMarkerType MarkerType => PointMarkerType;

    public string StateText => _shownText;

    public void SetData(IPointOfInterestController point, Action<IPointOfInterestController> onClicked)
    {
        _point = point;
        _onClicked = onClicked;
        SceneObject.Name = ObjectPrefix + point.Model.StaticModel.Id;
        foreach (var button in Buttons)
        {
            button.SceneObject.Name = ButtonPrefix + point.Model.StaticModel.Id;
        }
        ShowPin(point.Model.StaticModel.Pin);
        RefreshInternal();
    }

    /// <summary>The pin the settings give the point's configured pin id; a pin id they do not know leaves the marker
    /// without a pin (its plate still shows), and says so.</summary>
    private void ShowPin(string pinId)
    {
        if (PinImage == null) return;
        var pin = _pins?.GetPinPrefab(pinId);
        if (pin == null) FrameworkLog.Error("could not find prefab por pin id = " + pinId);
        PinImage.SceneObject.SetActive(pin != null);
        if (pin != null) UiKit.Named(PinImage, pin, slice: false);
    }

    protected override void RefreshInternal()
    {
        if (_point == null) return;
        var running = _point.Model.State == ePointOfInterestState.InProgress ? (_point as IPointOfInterestAdventureController)?.AdventureModel : null;
        string text;
        Duskwold.Engine.Color color;
        switch (_point.Model.State)
        {
            case ePointOfInterestState.Active:
                (text, color) = (Text(NewKey), UiPalette.KingdomGold);
                break;
            case ePointOfInterestState.InProgress when running != null:
                // the time left in every unit it still has, days down to seconds
                (text, color) = ((_countdown ??= new CountdownText(_texts, maxTimeUnits: -1)).Of(running.RemainingTime), UiPalette.StoneDark);
                break;
            case ePointOfInterestState.Completed:
                (text, color) = (Text(ClaimKey), UiPalette.Confirm);
                break;
            default:
                // a point the map should not be showing: its plate keeps what it said
                FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "unhandled state {0}", _point.Model.State));
                return;
        }
        if (ProgressBar != null)
        {
            ProgressBar.SceneObject.SetActive(running != null);
            if (running != null) ProgressBar.Value = PoiAdventureUIModel.ProgressOf(running);
        }
        if (text == _shownText) return;
        _shownText = text;
        if (StateLabel != null) StateLabel.Value = text;
        if (StatePlate != null) StatePlate.Color = color;
    }

    private string Text(string key) => _texts?.Get(key, PointsOfInterestUIModelsService.Sheet) ?? key;

    /// <summary>A point that left the map meanwhile (its availability changed) takes its marker with it.</summary>
    protected override void TickInternal(float deltaTime)
    {
        if (_point?.Model.State is ePointOfInterestState.Inactive or ePointOfInterestState.Unknown)
        {
            SceneObject.SetActive(false);
            return;
        }
        RefreshInternal();
    }

    protected override void HideInternal()
    {
        _point = null;
        _onClicked = null;
        _shownText = "";
    }

    protected override void OnMarkerClicked()
    {
        if (_point != null) _onClicked?.Invoke(_point);
    }
}
