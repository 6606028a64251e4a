using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.Tooltips;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// "FULLSCREEN_OFFER": one store offer in a large view. Each offer the game may show this way has its views, made for
/// its id; the shop layout picks among them (<see cref="Choose"/>). The currency bar shows the gems; an id without a
/// view opens the menu with no offer shown.
/// </summary>
public sealed class FullscreenOfferMenu : DuskwoldMenu
{
    public const string Id = "FULLSCREEN_OFFER";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(FullscreenOfferMenu);
    public const string CloseButtonName = "FullscreenOfferClose";
    public const string PurchaseButtonName = "FullscreenOfferBuy";
    public const string ViewPrefix = "Offer_";
    public const string NewViewSuffix = "_New";
    public const string InfoButtonName = "FullscreenOfferInfo";
    public const string CurrentAverageName = "DeckAverageNow";
    public const string UpgradedAverageName = "DeckAverageUpgraded";
    public const int ContentLines = 5;
    private const float LineHeight = 96f;

    /// <summary>Every offer the game opens over the whole screen: the offer packs, the no-ads manager and the heroes pack.</summary>
    public static readonly IReadOnlyList<string> OfferIds =
        [.. ShopConstants.ShopOfferIds, ShopConstants.NO_ADS_IN_APP_ID, ShopConstants.VURO_CASTLE_HEROES_A_PACK_ID];

    private static readonly IReadOnlyList<RelevantCurrencyData> Currencies = [new RelevantCurrencyData(CurrencyConstants.CURRENCY_GEMS, false)];

    public List<FullscreenOfferWidget> Widgets { get; } = [];

    [Inject] private IShopUIModelsService _models = null!;

    private IInAppUIModel? _model;
    private FullscreenOfferWidget? _chosen;

    public override string MenuId => Id;

    public override IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies => Currencies;

    /// <summary>The view showing the offer; none when no view is made for its id.</summary>
    public FullscreenOfferWidget? Chosen => _chosen;

    public static SceneObject Build(Texts? texts)
    {
        var (menu, frame) = PanelKit.Menu<FullscreenOfferMenu>("", new Vector2(900f, 1300f), CloseButtonName);
        foreach (var inAppId in OfferIds)
        {
            if (inAppId == ShopConstants.VURO_CASTLE_HEROES_A_PACK_ID)
            {
                // one view serves both layouts: the heroes pack looks the same in either
                var heroes = View<HeroesFullscreenOfferWidget>(frame, inAppId, "");
                heroes.InfoButtonList.Add(IconInfo(heroes, "SHOP_INFO_HEROES_PACK"));
                menu.Widgets.Add(heroes);
                continue;
            }
            menu.Widgets.Add(View<FullscreenOfferWidget>(frame, inAppId, ""));
            if (ShopOfferPictures.NoAdsIds.Contains(inAppId))
            {
                var noAds = View<NoAdsFullscreenOfferWidget>(frame, inAppId, NewViewSuffix);
                noAds.InfoButtonList.Add(IconInfo(noAds, "SHOP_INFO_NO_ADS_PACK"));
                menu.Widgets.Add(noAds);
            }
            else if (inAppId == ShopConstants.VURO_WITCH_DECK_PACK_ID)
            {
                menu.Widgets.Add(Witch(frame, inAppId, texts));
            }
        }
        foreach (var widget in menu.Widgets.Where(w => ShopOfferPictures.NoAdsIds.Contains(w.InAppId)))
        {
            (widget.LegacySprite, widget.RoyalSprite) = (ShopOfferPictures.NoAdsLegacySprite, ShopOfferPictures.NoAdsRoyalSprite);
            // what the manager the packs bring does, under his picture
            var quote = PanelKit.Text(widget.SceneObject, "Quote", ShopTexts.Get(texts, ShopConstants.NO_ADS_IN_APP_ID + ManagerInAppWidget.QuoteSuffix),
                new Vector2(0f, 110f), new Vector2(720f, 90f), UiKit.BodySize);
            quote.Style = FontStyle.Italic;
            quote.Wrap = true;
        }
        return menu.SceneObject;
    }

    /// <summary>
    /// The view to show for an offer: of the views made for its id, the last of the layout's kind (the new layout's
    /// family in the new shop, any other view in the legacy one), else the first; none when no view is made for it.
    /// </summary>
    public static FullscreenOfferWidget? Choose(IEnumerable<FullscreenOfferWidget> widgets, string inAppId, bool isNewLayout)
    {
        FullscreenOfferWidget? chosen = null;
        foreach (var widget in widgets.Where(w => w.InAppId == inAppId))
        {
            if (chosen == null || widget is FullscreenOfferWidget_New == isNewLayout)
            {
                chosen = widget;
            }
        }
        return chosen;
    }

    /// <summary>Shows the view chosen for the offer, filled with it; without a model or a view nothing of the offer shows.</summary>
    public void SetData(IInAppUIModel? model)
    {
        _model = model;
        foreach (var widget in Widgets)
        {
            widget.SceneObject.SetActive(false);
        }
        _chosen = model == null ? null : Choose(Widgets, model.InAppId, _models.IsNewShop);
        if (model != null && _chosen != null)
        {
            _chosen.SetData(model);
            _chosen.SceneObject.SetActive(true);
            _chosen.Tick(0f);
        }
    }

    /// <summary>Redraws the purchases left on every view of the offer shown.</summary>
    public void RefreshTimesPurchased()
    {
        foreach (var widget in Widgets.Where(w => _model != null && w.InAppId == _model.InAppId))
        {
            widget.RefreshTimesPurchased();
        }
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _chosen = null;
        foreach (var widget in Widgets)
        {
            widget.Initialize();
        }
    }

    protected override void DisposeInternal()
    {
        foreach (var widget in Widgets)
        {
            widget.Dispose();
        }
        Widgets.Clear();
        base.DisposeInternal();
    }

    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        if (_chosen is { SceneObject.ActiveSelf: true } widget)
        {
            widget.Tick(deltaTime);
        }
    }

    /// <summary>
    /// One offer's view: its picture on top, the time its turn has left, a panel of what it gives, the purchases left
    /// and the buy button; hidden until the menu chooses it.
    /// </summary>
    private static T View<T>(MenuFrame frame, string inAppId, string suffix) where T : FullscreenOfferWidget, new()
    {
        var view = UiKit.Stretch(UiKit.Child(frame.Content, ViewPrefix + inAppId + suffix));
        view.SetActive(false);
        var widget = view.AddComponent<T>();
        widget.InAppId = inAppId;
        widget.OfferNameLabel = frame.Title;
        widget.Icon = UiKit.Icon(view, "Icon", "icon_chest_epic", new Vector2(0f, 380f), 220f);
        var time = PanelKit.Text(view, "EndsIn", "", new Vector2(0f, 210f), new Vector2(760f, 64f), UiKit.HeaderSize, UiPalette.KingdomBlue);
        time.Style = FontStyle.Bold;
        widget.RemainingTimeLabel = time;
        var lines = PanelKit.Section(view, "Contents", new Vector2(0f, -100f), new Vector2(720f, LineHeight * ContentLines + 40f));
        widget.ContentsPanel = lines;
        widget.LineHeight = LineHeight;
        for (var i = 0; i < ContentLines; i++)
        {
            var line = UiKit.Placed(lines, "Line" + i, new Vector2(0f, (ContentLines - 1) / 2f * LineHeight - i * LineHeight), new Vector2(640f, LineHeight));
            var icon = UiKit.Icon(line, "Icon", "icon_currency_gems", new Vector2(-240f, 0f), 76f);
            var amount = PanelKit.Text(line, "Amount", "", new Vector2(40f, 0f), new Vector2(440f, LineHeight - 16f), UiKit.TitleSize,
                alignment: TextAlignment.Left);
            amount.Style = FontStyle.Bold;
            widget.ContentLines.Add((icon, amount));
        }
        widget.MaxPurchasesWidget = ShopItemBuilder.PurchasesLeft(view, new Vector2(0f, -390f), new Vector2(300f, 60f), UiKit.BodySize);
        widget.PurchaseButton = PurchaseButton.Build(view, PurchaseButtonName, new Vector2(0f, -500f), new Vector2(440f, 130f));
        return widget;
    }

    /// <summary>An info button at the top right of the offer's picture.</summary>
    private static TooltipInfoButton IconInfo(FullscreenOfferWidget view, string key) => Info(view, key, new Vector2(150f, 460f), 80f);

    /// <summary>An info button that explains the view in the tooltip, from sheet "SHOP".</summary>
    private static TooltipInfoButton Info(FullscreenOfferWidget view, string key, Vector2 position, float diameter) =>
        TooltipInfoButton.Create(view.SceneObject, InfoButtonName, key, ShopTexts.Sheet, position, diameter);

    /// <summary>The witch deck pack in the new layout: under what it gives, the deck's average multiplier now and with the pack.</summary>
    private static WitchFullscreenOfferWidget Witch(MenuFrame frame, string inAppId, Texts? texts)
    {
        var widget = View<WitchFullscreenOfferWidget>(frame, inAppId, NewViewSuffix);
        var row = PanelKit.Section(widget.SceneObject, "DeckAverage", new Vector2(0f, -300f), new Vector2(720f, 100f));
        var label = PanelKit.Text(row, "Label", ShopTexts.Get(texts, "SHOP_WITCH_DECK_AVERAGE"), new Vector2(-190f, 0f), new Vector2(300f, 80f), UiKit.BodySize,
            alignment: TextAlignment.Left);
        label.AutoSize = true;
        widget.CurrentAverageLabel = Average(row, CurrentAverageName, 60f, UiPalette.Ink);
        UiKit.Icon(row, "Arrow", ScreenIconNames.ArrowUp, new Vector2(170f, 0f), 52f);
        widget.UgpradedAverageLabel = Average(row, UpgradedAverageName, 280f, UiPalette.KingdomBlue);
        widget.InfoButtonList.Add(Info(widget, "SHOP_INFO_WITCH_DECK_AVERAGE", new Vector2(410f, -300f), 72f));
        return widget;
    }

    private static Duskwold.Engine.UI.Text Average(SceneObject row, string name, float x, Duskwold.Engine.Color color)
    {
        var label = PanelKit.Text(row, name, "", new Vector2(x, 0f), new Vector2(140f, 80f), UiKit.TitleSize, color);
        label.Style = FontStyle.Bold;
        label.AutoSize = true;
        return label;
    }
}
