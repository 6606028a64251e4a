using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Velmora.Core.Game.UI;
using Velmora.Core.Game.UI.Kit;
using Velmora.Core.Game.UI.Widgets;
using Color = Duskwold.Engine.Color;
using Text = Duskwold.Engine.UI.Text;

namespace Duskwold.UI.Main.Cinematics;

/// <summary>
/// The village's name on a ribbon, over the middle of the screen while a city fades in: it fades in, stays a moment
/// and fades out again (its "SetVisible" moment). It takes no taps.
/// </summary>
public sealed class VillageTitleWidget : BaseWidget
{
    public const string ObjectName = "VillageTitle";
    public const int SortingOrder = 2010;
    public const float FadeSeconds = 0.5f;
    public const float HoldSeconds = 2f;

    public SceneObject? _visuals;
    public CanvasGroup? _group;
    public Text? _nameLabel;
    public Text? _numberLabel;

    private Sequence? _sequence;

    public string CityName => _nameLabel?.Value ?? "";

    public string CityNumber => _numberLabel?.Value ?? "";

    /// <summary>Whether the title is on screen (also while it fades in or out).</summary>
    public bool IsShowing => _visuals is { ActiveSelf: true };

    public static VillageTitleWidget Create(SceneObject parent)
    {
        var screen = UiKit.Screen(ObjectName, parent, SortingOrder);
        screen.GetComponent<CanvasGroup>()!.BlocksRaycasts = false;
        var visuals = UiKit.Placed(screen, "Visuals", new Vector2(0f, 420f), new Vector2(820f, 230f));
        var group = visuals.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var ribbon = UiKit.Placed(visuals, "Ribbon", new Vector2(0f, -30f), new Vector2(820f, 150f));
        UiKit.Backdrop(ribbon, "Face", UiSprites.Ribbon, UiPalette.KingdomBlue);
        var name = UiKit.Label(UiKit.Inset(UiKit.Child(ribbon, "Name"), 70f, 12f, 70f, 12f), "", UiKit.TitleSize, Color.White);
        name.RaycastTarget = false;
        var number = UiKit.Label(UiKit.Placed(visuals, "Number", new Vector2(0f, 80f), new Vector2(600f, 70f)), "", UiKit.BodySize, UiPalette.ParchmentLight);
        number.RaycastTarget = false;

        var widget = screen.AddComponent<VillageTitleWidget>();
        widget._visuals = visuals;
        widget._group = group;
        widget._nameLabel = name;
        widget._numberLabel = number;
        widget.Initialize();
        return widget;
    }

    /// <summary>Writes the title and plays its fade in, hold and fade out from the start.</summary>
    public void SetVisible(string cityName, string cityNumber)
    {
        if (_visuals == null || _group == null)
        {
            return;
        }

        if (_nameLabel != null)
        {
            _nameLabel.Value = cityName;
        }

        if (_numberLabel != null)
        {
            _numberLabel.Value = cityNumber;
        }

        _sequence?.Kill();
        _group.Alpha = 0f;
        _visuals.SetActive(true);
        _sequence = UiTweens.For(SceneObject).Sequence().SetTarget(this)
            .Append(_group.DOFade(1f, FadeSeconds))
            .AppendInterval(HoldSeconds)
            .Append(_group.DOFade(0f, FadeSeconds))
            .AppendCallback(() => _visuals.SetActive(false));
    }

    protected override void InitializeInternal() => _visuals?.SetActive(false);

    protected override void DisposeInternal() => _sequence?.Kill();
}
