using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Framework.Shared;
using Duskwold.UI.Main.OffersCarousel;
using Duskwold.UI.Screens.Buildings.Views;
using Velmora.Core.Game.UI.Kit;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Kit;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// "FULLSCREEN_OFFER": one store offer in a large view. The currency bar shows the gems; without a store product for
/// the id nothing of the offer is shown.
/// </summary>
public sealed class FullscreenOfferMenu : DuskwoldMenu
{
    public const string Id = "FULLSCREEN_OFFER";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(FullscreenOfferMenu);
    public const string CloseButtonName = "FullscreenOfferClose";
    public const string PurchaseButtonName = "FullscreenOfferBuy";
    public const int ContentLines = 5;
    private const float LineHeight = 96f;

    private static readonly IReadOnlyList<RelevantCurrencyData> Currencies = [new RelevantCurrencyData(CurrencyConstants.CURRENCY_GEMS, false)];

    public FullscreenOfferWidget? _offerWidget;

    private IInAppUIModel? _model;

    public override string MenuId => Id;

    public override IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies => Currencies;

    public IInAppUIModel? Model => _model;

    public static SceneObject Build()
    {
        var (menu, frame) = BuildingScreensKit.Menu<FullscreenOfferMenu>("", new Vector2(900f, 1300f), CloseButtonName);
        var content = frame.Content;
        var view = UiKit.Stretch(UiKit.Child(content, "Offer"));
        var widget = view.AddComponent<FullscreenOfferWidget>();
        menu._offerWidget = widget;
        widget._offerNameLabel = frame.Title;
        widget._icon = UiKit.Icon(view, "Icon", "icon_chest_epic", new Vector2(0f, 380f), 220f);
        var time = BuildingScreensKit.Text(view, "EndsIn", "", new Vector2(0f, 210f), new Vector2(760f, 64f), UiKit.HeaderSize, UiPalette.KingdomBlue);
        time.Style = FontStyle.Bold;
        widget._remainingTimeLabel = time;
        var lines = BuildingScreensKit.Section(view, "Contents", new Vector2(0f, -100f), new Vector2(720f, LineHeight * ContentLines + 40f));
        widget._contentsPanel = lines;
        widget._lineHeight = LineHeight;
        for (var i = 0; i < ContentLines; i++)
        {
            var line = UiKit.Placed(lines, "Line" + i, new Vector2(0f, (ContentLines - 1) / 2f * LineHeight - i * LineHeight), new Vector2(640f, LineHeight));
            var icon = UiKit.Icon(line, "Icon", "icon_currency_gems", new Vector2(-240f, 0f), 76f);
            var amount = BuildingScreensKit.Text(line, "Amount", "", new Vector2(40f, 0f), new Vector2(440f, LineHeight - 16f), UiKit.TitleSize,
                alignment: TextAlignment.Left);
            amount.Style = FontStyle.Bold;
            widget._contentLines.Add((icon, amount));
        }
        widget._maxPurchasesWidget = ShopItemBuilder.PurchasesLeft(view, new Vector2(0f, -390f), new Vector2(300f, 60f), UiKit.BodySize);
        widget._purchaseButton = GameKit.Button<PurchaseButton>(view, PurchaseButtonName, "", ButtonStyle.Confirm, new Vector2(0f, -500f), new Vector2(440f, 130f));
        widget._purchaseButton._priceLabels.Add(widget._purchaseButton.SceneObject.GetComponentInChildren<Duskwold.Engine.UI.Text>(includeInactive: true)!);
        return menu.SceneObject;
    }

    public void SetListener(Action<string> onPurchase) => _offerWidget?.SetListener(onPurchase);

    /// <summary>Fills the view with the offer; without a model (no store product of that id) the view stays hidden.</summary>
    public void SetData(IInAppUIModel? model)
    {
        _model = model;
        _offerWidget?.SceneObject.SetActive(model != null);
        if (model != null)
        {
            _offerWidget?.SetData(model);
        }
    }

    public void RefreshTimesPurchased() => _offerWidget?.RefreshTimesPurchased();

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _offerWidget?.Initialize();
    }

    protected override void DisposeInternal()
    {
        _offerWidget?.Dispose();
        base.DisposeInternal();
    }

    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        if (_offerWidget is { SceneObject.ActiveSelf: true } widget)
        {
            widget.Tick(deltaTime);
        }
    }
}
