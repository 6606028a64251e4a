/*
 * Draws a three-part gauge and points its arrow at the section for the model's speed state. Create
 * fills two parallel arrays, the sections' value labels and their centres, and the state's number
 * indexes both. SetData and Refresh share RefreshSpeedState and differ only in duration: zero
 * places the arrow at once, ArrowDuration slides it.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Screens.ResourceMultipliers.Services;

namespace Duskwold.UI.Screens.ResourceMultipliers.Views;

/// <summary>
/// The speed gauge: three sections from slow to good, the total multiplier shown in the section the city's
/// production falls in, and an arrow over it that slides there (at once when the screen opens).
/// </summary>
public sealed class ResourceMultipliersSpeedWidget
{
    public const float ArrowDuration = 2f;
    public const float GaugeWidth = 840f;

    /// <summary>
    /// Indexed by the numeric value of eResourceMultipliersSpeedState, so the order of the names
    /// and colours in Create must follow that enum.
    /// </summary>
    private readonly Text[] _sections = new Text[3];
    private readonly float[] _anchors = new float[3];
    private SceneObject _arrow = null!;
    /// <summary>
    /// The last slide started, kept so that it can be stopped before the arrow is moved again.
    /// </summary>
    private Tween? _slide;
    private IResourceMultipliersMenuUIModel? _model;

    /// <summary>
    /// The state now displayed, or null when there is no model or its state is not a defined enum
    /// value.
    /// </summary>
    public eResourceMultipliersSpeedState? Shown { get; private set; }

    public static ResourceMultipliersSpeedWidget Create(SceneObject parent, Vector2 position, ResourceMultipliersTexts texts)
    {
        var widget = new ResourceMultipliersSpeedWidget();
        var root = UiKit.Placed(parent, "SpeedGauge", position, new Vector2(GaugeWidth + 40f, 200f));
        var title = UiKit.Label(UiKit.Placed(root, "Label", new Vector2(0f, 72f), new Vector2(GaugeWidth, 50f)), texts.Get("UI_RESOURCE_MULTIPLIERS_SPEED"), UiKit.BodySize, UiPalette.Ink);
        title.Style = FontStyle.Bold;
        var colours = new[] { UiPalette.Danger, UiPalette.Premium, UiPalette.Confirm };
        var names = new[] { "Slow", "Neutral", "Good" };
        var width = GaugeWidth / 3f;
        for (var i = 0; i < 3; i++)
        {
            // The centre of section i, measured from the middle of the gauge: with a width of 280
            // the three fall at -280, 0 and 280.
            var x = -GaugeWidth / 2f + width * (i + 0.5f);
            widget._anchors[i] = x;
            var section = UiKit.Placed(root, names[i], new Vector2(x, -40f), new Vector2(width - 8f, 70f));
            UiKit.Backdrop(section, "Face", UiSprites.Bar, colours[i]);
            // The name also forms the text key, so "Slow" reads
            // UI_RESOURCE_MULTIPLIERS_SPEED_SLOW; renaming a section changes its key too.
            var caption = UiKit.Label(UiKit.Placed(root, names[i] + "Caption", new Vector2(x, -100f), new Vector2(width, 40f)),
                texts.Get("UI_RESOURCE_MULTIPLIERS_SPEED_" + names[i].ToUpperInvariant()), UiKit.SmallSize, UiPalette.WoodDark);
            caption.RaycastTarget = false;
            var value = UiKit.Label(UiKit.Stretch(UiKit.Child(section, "Multiplier")), "", UiKit.HeaderSize, Color.White);
            value.Style = FontStyle.Bold;
            GameKit.Outline(value.SceneObject);
            widget._sections[i] = value;
        }
        // Starts over the first section; later moves change only its X, so the height set here
        // stays.
        widget._arrow = UiKit.Icon(root, "Arrow", UiSprites.Pointer, new Vector2(widget._anchors[0], 20f), 56f).SceneObject;
        widget._arrow.GetComponent<Image>()!.Color = UiPalette.KingdomGold;
        return widget;
    }

    public void SetData(IResourceMultipliersMenuUIModel model)
    {
        _model = model;
        RefreshSpeedState(0f);
    }

    public void Refresh() => RefreshSpeedState(ArrowDuration);

    private void RefreshSpeedState(float duration)
    {
        // All the labels are hidden before the checks, so an early return leaves no old multiplier
        // on show; the arrow then stays where it was.
        foreach (var section in _sections)
            section.SceneObject.SetActive(false);
        Shown = null;
        // Keeps an undefined number from being used as an index; a new enum member passes this
        // check, so it also needs a section of its own.
        if (_model is null || !Enum.IsDefined(_model.ResourceMultipliersSpeedState))
            return;
        var state = _model.ResourceMultipliersSpeedState;
        Shown = state;
        var picked = _sections[(int)state];
        picked.SceneObject.SetActive(true);
        picked.Value = _model.CurrentMultiplierFormatted;
        var target = _anchors[(int)state];
        // Stopped ahead of both branches, because a slide still running would pull the arrow away
        // from a position set at once.
        _slide?.Kill();
        var rect = _arrow.RectTransform;
        if (duration <= 0f)
        {
            rect.AnchoredPosition = new Vector2(target, rect.AnchoredPosition.Y);
            return;
        }
        // Starts from wherever the arrow is, so a Refresh in mid-slide continues from there and
        // takes the full two seconds again.
        _slide = rect.DOAnchorPosX(target, duration);
    }
}
