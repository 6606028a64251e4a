using System.Globalization;
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Witch.Views;

/// <summary>
/// The witch's currency beside her footer button: the monster eyes held against what the village makes by itself
/// ("12/18"; the count alone once more are held than it makes), and while it is still making them how many the next
/// batch brings ("+3") and the time to it, counting down, or "MAX" once full. A press
/// opens the shop at its monster eyes. Read every frame; the texts are rewritten only when what they show changes.
/// The eyes the witch pays fly here: the count climbs as they land (what is still flying is not shown yet) and the
/// display swells at each rise.
/// </summary>
public sealed class WitchMonsterEyesWidget : BaseWidget
{
    public const string ButtonName = "WitchMonsterEyesButton";
    public const string Currency = WitchUIService.MONSTER_EYE;

    public DuskwoldButtonBase? Button { get; private set; }
    public Text? AmountLabel { get; private set; }
    private Text? _generationLabel;
    private Text? _timeLabel;

    [Inject(Optional = true)] private IWitchUIService? _witch = null;
    [Inject(Optional = true)] private INavigationUIService? _navigation = null;
    [Inject(Optional = true)] private Duskwold.Engine.Localization.Localization? _texts = null;
    [Inject(Optional = true)] private WitchScreens? _screens = null;

    private static readonly WitchMonsterEyesUIModel Unshown = new(-1, -1, -1, -1);

    private WitchMonsterEyesUIModel _shown = Unshown;

    public string AmountText => AmountLabel!.Value;

    public string GenerationText => _generationLabel!.Value;

    /// <summary>The time to the next batch; empty while nothing is being made.</summary>
    public string TimeText => _timeLabel!.SceneObject.ActiveInHierarchy ? _timeLabel.Value : "";

    public static WitchMonsterEyesWidget Create(SceneObject parent, Vector2 position)
    {
        var size = new Vector2(170f, 64f);
        var button = GameKit.TapArea<DuskwoldButtonBase>(parent, ButtonName, position, size, out var content);
        var widget = button.SceneObject.AddComponent<WitchMonsterEyesWidget>();
        widget.Button = button;
        UiKit.Backdrop(content, "Plate", UiSprites.Pill, UiPalette.Ink);
        UiKit.Icon(content, "Icon", "icon_currency_" + Currency, new Vector2(-size.X / 2f + size.Y / 2f, 0f), size.Y * 0.9f);
        widget.AmountLabel = Label(content, "Amount", new Vector2(26f, 8f), new Vector2(110f, 36f), UiKit.SmallSize, UiPalette.ParchmentLight);
        // the batch and the time to it share the lower row; at the cap "MAX" takes the whole row
        widget._generationLabel = Label(content, "Generation", new Vector2(26f, -20f), new Vector2(110f, 24f), 20f, UiPalette.KingdomGold);
        // the time shares the row with the batch: smaller type than the kit's labels, so "4m 23s" reads whole beside "+3"
        widget._timeLabel = Label(content, "Time", new Vector2(46f, -20f), new Vector2(78f, 24f), 18f, UiPalette.ParchmentLight);
        widget._timeLabel.FontSize = 18f;
        widget._timeLabel.FontSizeMin = 12f;
        return widget;
    }

    private static Text Label(SceneObject parent, string name, Vector2 position, Vector2 size, float fontSize, Duskwold.Engine.Color color)
    {
        var label = UiKit.Label(UiKit.Placed(parent, name, position, size), "", fontSize, color);
        label.Style = FontStyle.Bold;
        label.RaycastTarget = false;
        return label;
    }

    public void Refresh()
    {
        // the footer may be initialised before it is injected: it tells the witch's screens where it stands here too
        Register();
        _shown = Unshown;
        TickInternal(0f);
    }

    protected override void TickInternal(float deltaTime)
    {
        if (_witch == null)
        {
            return;
        }

        var shown = _witch.GetMonsterEyes();
        if (shown == _shown)
        {
            return;
        }

        if (_shown.Amount >= 0 && shown.Amount > _shown.Amount)
        {
            WitchMenu.Punch(SceneObject, 0.2f);
        }

        _shown = shown;
        var (amount, max, generation, _) = shown;
        // beyond what the village makes (eyes won or bought) the count stands alone: "23/20" reads as a broken gauge
        AmountLabel!.Value = max < 0 || amount > max ? amount.ToString(CultureInfo.InvariantCulture) : string.Format(CultureInfo.InvariantCulture, "{0}<size=75%>/{1}</size>", amount, max);
        var generating = max >= 0 && amount < max;
        _generationLabel!.Value = max < 0 ? "" : !generating ? _texts?.Get("UI_MAX", "UI") ?? "MAX" : "+" + generation.ToString(CultureInfo.InvariantCulture);
        _generationLabel.Alignment = generating ? TextAlignment.Left : TextAlignment.Center;
        _timeLabel!.SceneObject.SetActive(generating);
        if (generating)
        {
            _timeLabel.Value = shown.RemainingSeconds.ToShortReadableTime(2, texts: _texts);
        }
    }

    protected override void InitializeInternal() => Register();

    private void Register()
    {
        if (_screens != null)
        {
            _screens.MonsterEyesDisplay = SceneObject;
        }
    }

    protected override void DisposeInternal()
    {
        if (_screens != null && ReferenceEquals(_screens.MonsterEyesDisplay, SceneObject))
        {
            _screens.MonsterEyesDisplay = null;
        }
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button!.onClick, OnPressed);

    private void OnPressed() => _navigation?.NavigateToShop(eShopSection.Resources, eShopSubSection.MonsterEyes, null);
}
