using System.Globalization;
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Widgets.Tooltips;
using Texts = Duskwold.Engine.Localization.Localization;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// One offer's view over the whole screen: its name and picture, a line per thing it grants, the time its turn has
/// left, the purchases left when it may be bought more than once, and the button that buys it at the store's price.
/// Each view is made for one store product (<see cref="InAppId"/>); the full-screen menu picks the view to show. The
/// kinds of view add their own details in <see cref="SetDataInternal"/>.
/// </summary>
public class FullscreenOfferWidget : BaseWidget
{
    public const int TimeUnits = 3;

    public string InAppId { get; set; } = "";
    public Text? OfferNameLabel { get; set; }
    public PurchaseButton? PurchaseButton { get; set; }
    public Text? RemainingTimeLabel { get; set; }
    public ShopOfferMaxPurchasesWidget? MaxPurchasesWidget { get; set; }
    public Image? Icon { get; set; }

    /// <summary>The picture in the legacy and in the royal no-ads variant (<see cref="ShopOfferPictures"/>).</summary>
    public string LegacySprite { get; set; } = "";
    public string RoyalSprite { get; set; } = "";
    public SceneObject? ContentsPanel { get; set; }
    public float LineHeight { get; set; } = 96f;
    public List<(Image Icon, Text Amount)> ContentLines { get; } = [];

    [Inject(Optional = true)] private DuskwoldUISystem? _uiSystem = null;
    [Inject] private IShopUIModelsService _models = null!;
    [Inject(Optional = true)] private Texts? _texts = null;

    private IInAppUIModel? _model;

    public IInAppUIModel? Model => _model;

    /// <summary>The info buttons a kind of view carries; initialized and disposed with the view.</summary>
    protected virtual IReadOnlyList<TooltipInfoButton> InfoButtons => [];

    public void SetData(IInAppUIModel model)
    {
        _model = model;
        var contents = model.Contents;
        if (Icon != null)
        {
            PanelKit.SetIcon(Icon, ShopOfferPictures.Choose(_models.IsLegacyNoAds, LegacySprite, RoyalSprite, model, "icon_chest_epic"));
        }
        PurchaseButton?.SetInApp(model);
        PanelKit.Set(OfferNameLabel, model.Title);
        WriteContents(contents);
        MaxPurchasesWidget?.SetData(model);
        RefreshTimesPurchased();
        SetDataInternal();
    }

    /// <summary>The purchases left, shown only for an offer that may be bought more than once.</summary>
    public void RefreshTimesPurchased() => MaxPurchasesWidget?.Refresh();

    /// <summary>What a kind of view draws once the base has drawn the offer.</summary>
    protected virtual void SetDataInternal()
    {
    }

    private void WriteContents(IReadOnlyList<(string Resource, int Amount)> contents)
    {
        var shown = Math.Min(contents.Count, ContentLines.Count);
        if (ContentsPanel != null)
        {
            // the panel keeps its centre, between the time and the price, and holds just its lines; a product that
            // grants no resource (a manager) shows none
            var rect = ContentsPanel.RectTransform;
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, shown * LineHeight + 40f);
            ContentsPanel.SetActive(shown > 0);
        }
        for (var i = 0; i < ContentLines.Count; i++)
        {
            var (icon, amount) = ContentLines[i];
            var line = icon.SceneObject.Parent!;
            line.SetActive(i < shown);
            if (i < shown)
            {
                line.RectTransform.AnchoredPosition = new Vector2(0f, (shown - 1) / 2f * LineHeight - i * LineHeight);
                PanelKit.SetIcon(icon, ShopOfferPictures.ContentIcon(contents[i].Resource));
                amount.Value = "x" + contents[i].Amount.ToDotSeparated("N0");
            }
        }
    }

    protected override void InitializeInternal()
    {
        PurchaseButton?.Initialize();
        foreach (var info in InfoButtons)
        {
            info.Initialize();
        }
    }

    protected override void DisposeInternal()
    {
        PurchaseButton?.Dispose();
        foreach (var info in InfoButtons)
        {
            info.Dispose();
        }
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(PurchaseButton?.onClick, OnPurchasePressed);

    protected override void TickInternal(float deltaTime)
    {
        if (_model == null || RemainingTimeLabel == null)
        {
            return;
        }
        var seconds = _model.RemainingSeconds;
        RemainingTimeLabel.SceneObject.SetActive(seconds > 0);
        if (seconds > 0)
        {
            RemainingTimeLabel.Value = string.Format(CultureInfo.InvariantCulture, ShopTexts.Get(_texts, "SHOP_OFFER_ENDS_IN"), _model.GetRemainingTimeFormatted(TimeUnits));
        }
    }

    private void OnPurchasePressed()
    {
        if (_model is { } model)
        {
            _uiSystem?.PropagateToListeners<IFullscreenOfferMenuEventsListener>(listener => listener.PurchaseInApp(model.InAppId));
        }
    }
}
