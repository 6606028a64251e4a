/*
 * Holds the building blocks of the video popups: a before-and-after amount row, the two reward
 * panels made of such rows, and the no-ads offer. Each widget is made by its static Create, which
 * builds the scene objects and fills the nullable fields that the other methods then use
 * unchecked. SetData or Refresh can be called again on the same objects, since they only rewrite
 * texts, icons, positions and active states. Parents pass Initialize on to the widgets they hold,
 * and the reward panels do the same with Dispose. A press on the no-ads button goes to the
 * listener, which decides what to do.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Color = Duskwold.Engine.Color;

namespace Duskwold.UI.Screens.Witch.Views;

/// <summary>An amount before and after the video card: the currency's icon and value on each side of an arrow.</summary>
public sealed class WitchChangeInfoWidget : BaseWidget
{
    public const float Height = 96f;

    private Image? _beforeIcon;
    private Text? _beforeLabel;
    private Image? _afterIcon;
    private Text? _afterLabel;

    public string BeforeText => _beforeLabel!.Value;

    public string AfterText => _afterLabel!.Value;

    public static WitchChangeInfoWidget Create(SceneObject parent, string name, Vector2 position, float width)
    {
        var root = UiKit.Placed(parent, name, position, new Vector2(width, Height));
        UiKit.Backdrop(root, "Plate", UiSprites.Pill, UiPalette.WoodDark);
        var widget = root.AddComponent<WitchChangeInfoWidget>();
        // The sides leave the middle free for the arrow. At width 700 each is 310 wide and centred
        // 185 from the middle, so they cover -340 to -30 and 30 to 340, while the 56-wide arrow
        // needs -28 to 28. Changing the 40 or the 10 shifts these gaps.
        var side = width / 2f - 40f;
        (widget._beforeIcon, widget._beforeLabel) = Side(root, "Before", -width / 4f - 10f, side, UiPalette.ParchmentLight);
        UiKit.Icon(root, "Arrow", "arrow_right", Vector2.Zero, 56f).Color = UiPalette.KingdomGold;
        (widget._afterIcon, widget._afterLabel) = Side(root, "After", width / 4f + 10f, side, UiPalette.KingdomGold);
        return widget;
    }

    public void SetData(ICurrencyValueUIModel beforeModel, ICurrencyValueUIModel afterModel)
    {
        Show(_beforeIcon!, _beforeLabel!, beforeModel);
        Show(_afterIcon!, _afterLabel!, afterModel);
    }

    private static void Show(Image icon, Text label, ICurrencyValueUIModel model)
    {
        // An amount without a currency type shows its text alone. The icon is switched back on by
        // the next model that has a type, so a reused row does not stay without one.
        icon.SceneObject.SetActive(model.CurrencyType.Length > 0);
        if (model.CurrencyType.Length > 0)
        {
            UiKit.Named(icon, "icon_currency_" + model.CurrencyType, slice: false);
        }

        label.Value = model.ValueFormatted;
    }

    private static (Image Icon, Text Label) Side(SceneObject root, string name, float x, float width, Color color)
    {
        var side = UiKit.Placed(root, name, new Vector2(x, 0f), new Vector2(width, Height - 16f));
        // The wood icon only fills the slot until Show puts in the model's currency. Its centre is
        // 40 from the side's left edge and its right edge at 72, which the label's inset of 80
        // clears.
        var icon = UiKit.Icon(side, "Icon", "icon_currency_wood", new Vector2(-width / 2f + 40f, 0f), 64f);
        var label = UiKit.Label(UiKit.Inset(UiKit.Stretch(UiKit.Child(side, "Value")), 80f, 0f, 0f, 0f), "", UiKit.HeaderSize, color);
        label.Style = FontStyle.Bold;
        label.AutoSize = true;
        label.FontSizeMin = 24f;
        // Capping the size at the label's own means autosizing can only shrink a long amount, down
        // to 24, and does not blow up a short one.
        label.FontSizeMax = label.FontSize;
        label.RaycastTarget = false;
        return (icon, label);
    }
}

/// <summary>The resource offer: the reward's amount now and with the video card.</summary>
public sealed class WitchVideoPopupNormalRewardsWidget : BaseWidget
{
    /// <summary>The height of the widget: its one row and a margin round it.</summary>
    public const float Height = WitchChangeInfoWidget.Height + 40f;

    private Text? _multiplierLabel;
    private WitchChangeInfoWidget? _changeInfo;

    public WitchChangeInfoWidget ChangeInfo => _changeInfo!;

    public static WitchVideoPopupNormalRewardsWidget Create(SceneObject parent)
    {
        var root = UiKit.Placed(parent, "NormalRewards", Vector2.Zero, new Vector2(760f, Height));
        var widget = root.AddComponent<WitchVideoPopupNormalRewardsWidget>();
        // the offer's multiplier is a huge number no player should read: it stays in the model, hidden here
        widget._multiplierLabel = UiKit.Label(UiKit.Placed(root, "Multiplier", Vector2.Zero, new Vector2(300f, 50f)), "", UiKit.BodySize, UiPalette.Ink);
        widget._multiplierLabel.SceneObject.SetActive(false);
        widget._changeInfo = WitchChangeInfoWidget.Create(root, "ChangeInfo", Vector2.Zero, 700f);
        return widget;
    }

    public void SetData(IWitchResourceVideoUIModel model)
    {
        // Written although the label's object is switched off, so the text follows the model
        // without being seen.
        _multiplierLabel!.Value = model.MultiplierFormatted;
        _changeInfo!.SetData(model.BeforeModel, model.AfterModel);
    }

    /// <summary>
    /// The row is a widget of its own, so its life cycle is driven from here; the null check covers
    /// a call made before Create has assigned the row.
    /// </summary>
    protected override void InitializeInternal() => _changeInfo?.Initialize();

    protected override void DisposeInternal() => _changeInfo?.Dispose();
}

/// <summary>The time-skip offer: the skipped time, then one row per produced currency, before and after the video.</summary>
public sealed class WitchVideoPopupMultipleRewardsWidget : BaseWidget
{
    public const int Rows = 4;

    private const float TimesHeight = 120f;
    /// <summary>
    /// Distance between the centres of neighbouring rows: 96 for the row and a gap of 12, so 108.
    /// </summary>
    private const float RowStep = WitchChangeInfoWidget.Height + 12f;

    /// <summary>The widget's height with every row shown.</summary>
    public const float FullHeight = TimesHeight + Rows * RowStep;

    private Text? _baseValueLabel;
    private Text? _multipliedValueLabel;
    private readonly List<WitchChangeInfoWidget> _changeInfos = [];
    /// <summary>
    /// Centre of the topmost row, kept from Create because SetData places the visible rows anew
    /// from it each time.
    /// </summary>
    private float _firstRowY;

    /// <summary>
    /// Starts at the full count, as Create leaves all rows active, so ShownHeight equals FullHeight
    /// until the first SetData.
    /// </summary>
    private int _shown = Rows;

    public IReadOnlyList<WitchChangeInfoWidget> ChangeInfos => _changeInfos;

    public string BaseTimeText => _baseValueLabel!.Value;

    public string MultipliedTimeText => _multipliedValueLabel!.Value;

    /// <summary>How much of the widget, from its top, the times and the rows shown take.</summary>
    public float ShownHeight => TimesHeight + _shown * RowStep;

    public static WitchVideoPopupMultipleRewardsWidget Create(SceneObject parent)
    {
        var root = UiKit.Placed(parent, "MultipleRewards", Vector2.Zero, new Vector2(760f, FullHeight));
        var widget = root.AddComponent<WitchVideoPopupMultipleRewardsWidget>();
        var top = FullHeight / 2f;
        var times = UiKit.Placed(root, "Times", new Vector2(0f, top - TimesHeight / 2f), new Vector2(700f, 100f));
        UiKit.Icon(times, "Clock", ScreenIconNames.Clock, new Vector2(-300f, 0f), 80f);
        widget._baseValueLabel = TimeLabel(times, "BaseTime", -110f, UiPalette.WoodDark);
        UiKit.Icon(times, "Arrow", "arrow_right", new Vector2(40f, 0f), 56f).Color = UiPalette.KingdomGold;
        widget._multipliedValueLabel = TimeLabel(times, "MultipliedTime", 200f, UiPalette.ConfirmPressed);
        // Positions are measured from the widget's centre with y upwards. With a full height of
        // 552 the top is 276, the times take 120, and half a step more gives 102; the rows then
        // sit at 102, -6, -114 and -222.
        widget._firstRowY = top - TimesHeight - RowStep / 2f;
        for (var i = 0; i < Rows; i++)
        {
            widget._changeInfos.Add(WitchChangeInfoWidget.Create(root, "ChangeInfo" + i, new Vector2(0f, widget._firstRowY - i * RowStep), 700f));
        }

        return widget;
    }

    public void SetData(IWitchChronomancyVideoUIModel model)
    {
        _baseValueLabel!.Value = model.BaseTimeFormatted;
        _multipliedValueLabel!.Value = model.MultipliedTimeFormatted;
        // the rows shown close up: a hidden one leaves no gap
        var shown = 0;
        // Walks the rows, not the models, so models beyond the fourth are not shown.
        for (var i = 0; i < _changeInfos.Count; i++)
        {
            var row = _changeInfos[i];
            // Switched off first, so a row left over from an earlier model with more currencies
            // does not keep its old amounts on screen.
            row.SceneObject.SetActive(false);
            // Before and after are paired by index, so both lists must have the entry and follow
            // the same order. A negative value on either side hides the row; zero still counts as
            // an amount to show.
            if (i < model.BeforeModelsOrdered.Count && i < model.AfterModelsOrdered.Count
                && model.BeforeModelsOrdered[i].Value >= 0 && model.AfterModelsOrdered[i].Value >= 0)
            {
                // The position uses the count of rows shown so far, not i. With three pairs of
                // which the second is negative, rows 0 and 2 land at 102 and -6, the count ends at
                // 2 and ShownHeight becomes 120 + 2 * 108 = 336.
                row.SceneObject.RectTransform.AnchoredPosition = new Vector2(0f, _firstRowY - shown++ * RowStep);
                row.SceneObject.SetActive(true);
                row.SetData(model.BeforeModelsOrdered[i], model.AfterModelsOrdered[i]);
            }
        }
        _shown = shown;
    }

    /// <summary>
    /// Covers hidden rows too, because a later SetData may switch them on.
    /// </summary>
    protected override void InitializeInternal()
    {
        foreach (var row in _changeInfos)
        {
            row.Initialize();
        }
    }

    protected override void DisposeInternal()
    {
        foreach (var row in _changeInfos)
        {
            row.Dispose();
        }
    }

    private static Text TimeLabel(SceneObject parent, string name, float x, Color color)
    {
        var label = UiKit.Label(UiKit.Placed(parent, name, new Vector2(x, 0f), new Vector2(240f, 80f)), "", UiKit.HeaderSize, color);
        label.Style = FontStyle.Bold;
        label.RaycastTarget = false;
        return label;
    }
}

/// <summary>The no-ads offer under a video popup, in the royal or the legacy look; buying it does not close the popup.</summary>
public sealed class WitchVideoPopupNoAdsWidget : BaseWidget
{
    public const string BuyButtonName = "WitchVideoNoAdsButton";

    public SceneObject? RoyalContent { get; private set; }
    private SceneObject? _legacyContent;
    public DuskwoldButtonBase? PurchaseButton { get; private set; }
    private Text? _priceLabel;

    [Inject(Optional = true)] private IWitchUIService? _witch = null;

    /// <summary>
    /// Null until SetListeners is called; a press before that does nothing.
    /// </summary>
    private IWitchVideoPopupManagerEventsListener? _listener;

    public bool ShowsRoyal => RoyalContent!.ActiveSelf;

    public static WitchVideoPopupNoAdsWidget Create(SceneObject parent, Vector2 position, string royalText, string legacyText, string buyText)
    {
        var root = UiKit.Placed(parent, "NoAds", position, new Vector2(760f, 130f));
        UiKit.Backdrop(root, "Plate", UiSprites.Pill, UiPalette.WoodDark);
        var widget = root.AddComponent<WitchVideoPopupNoAdsWidget>();
        widget.RoyalContent = Offer(root, "Royal", "ui_star", royalText, UiPalette.KingdomGold);
        widget._legacyContent = Offer(root, "Legacy", "icon_video", legacyText, UiPalette.WoodDark);
        widget.PurchaseButton = GameKit.Button<DuskwoldButtonBase>(root, BuyButtonName, buyText, ButtonStyle.Premium, new Vector2(230f, 0f), new Vector2(250f, 100f));
        // Looks up the button's label by its path inside the button GameKit builds, so a change to
        // that structure has to be matched here. The price is written over the buy text.
        widget._priceLabel = widget.PurchaseButton.SceneObject.Find("Face/Content/Label")!.GetComponent<Text>();
        return widget;
    }

    public void SetListeners(IWitchVideoPopupManagerEventsListener listener) => _listener = listener;

    /// <param name="price">The store's price of the no-ads product, empty when the store has none.</param>
    public void Refresh(string price)
    {
        // Exactly one of the two looks is active; without the witch service it is the legacy one.
        var royal = _witch?.IsNoAdsRoyal ?? false;
        RoyalContent!.SetActive(royal);
        _legacyContent!.SetActive(!royal);
        // An empty price leaves the label as it was: the buy text from Create, or the price of an
        // earlier Refresh.
        if (price.Length > 0)
        {
            _priceLabel!.Value = price;
        }
    }

    protected override void InitializeInternal() => PurchaseButton?.Initialize();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(PurchaseButton?.onClick, OnPurchaseClicked);

    private void OnPurchaseClicked() => _listener?.OnBuyNoAdsButtonPressed();

    private static SceneObject Offer(SceneObject root, string name, string icon, string text, Color color)
    {
        var content = UiKit.Stretch(UiKit.Child(root, name));
        UiKit.Icon(content, "Icon", icon, new Vector2(-320f, 0f), 70f).Color = color;
        // The text covers -265 to 75, between the icon, which ends at -285, and the purchase
        // button, which starts at 105. A wider text would run under the button, so long
        // translations shrink down to 20 instead.
        var label = UiKit.Label(UiKit.Placed(content, "Text", new Vector2(-95f, 0f), new Vector2(340f, 110f)), text, UiKit.SmallSize, UiPalette.ParchmentLight);
        label.Alignment = TextAlignment.Left;
        label.AutoSize = true;
        label.FontSizeMin = 20f;
        label.FontSizeMax = label.FontSize;
        label.RaycastTarget = false;
        return content;
    }
}
