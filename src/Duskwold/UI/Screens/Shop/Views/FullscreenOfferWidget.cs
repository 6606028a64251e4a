using System.Globalization;
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Shared.StandIns;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.UI.Main.OffersCarousel;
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

    public string _inAppId = "";
    public Text? _offerNameLabel;
    public PurchaseButton? _purchaseButton;
    public Text? _remainingTimeLabel;
    public ShopOfferMaxPurchasesWidget? _maxPurchasesWidget;
    public Image? _icon;

    /// <summary>The picture in the legacy and in the royal no-ads variant (<see cref="ShopOfferPictures"/>).</summary>
    public string _legacySprite = "";
    public string _royalSprite = "";
    public SceneObject? _contentsPanel;
    public float _lineHeight = 96f;
    public List<(Image Icon, Text Amount)> _contentLines = [];

    [Inject(Optional = true)] private DuskwoldUISystem? _uiSystem = null;
    [Inject] private IShopUIModelsService _models = null!;
    [Inject(Optional = true)] private Texts? _texts = null;

    private IInAppUIModel? _model;

    public string InAppId => _inAppId;

    public IInAppUIModel? Model => _model;

    /// <summary>The info buttons a kind of view carries; initialized and disposed with the view.</summary>
    protected virtual IReadOnlyList<TooltipInfoButton> InfoButtons => [];

    public void SetData(IInAppUIModel model)
    {
        _model = model;
        var contents = model.Contents;
        if (_icon != null)
        {
            PanelKit.SetIcon(_icon, ShopOfferPictures.Choose(_models.IsLegacyNoAds, _legacySprite, _royalSprite, model, "icon_chest_epic"));
        }
        _purchaseButton?.SetInApp(model);
        PanelKit.Set(_offerNameLabel, model.Title);
        WriteContents(contents);
        _maxPurchasesWidget?.SetData(model);
        RefreshTimesPurchased();
        SetDataInternal();
    }

    /// <summary>The purchases left, shown only for an offer that may be bought more than once.</summary>
    public void RefreshTimesPurchased() => _maxPurchasesWidget?.Refresh();

    /// <summary>What a kind of view draws once the base has drawn the offer.</summary>
    protected virtual void SetDataInternal()
    {
    }

    private void WriteContents(IReadOnlyList<(string Resource, int Amount)> contents)
    {
        var shown = Math.Min(contents.Count, _contentLines.Count);
        if (_contentsPanel != null)
        {
            // the panel keeps its centre, between the time and the price, and holds just its lines; a product that
            // grants no resource (a manager) shows none
            var rect = _contentsPanel.RectTransform;
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, shown * _lineHeight + 40f);
            _contentsPanel.SetActive(shown > 0);
        }
        for (var i = 0; i < _contentLines.Count; i++)
        {
            var (icon, amount) = _contentLines[i];
            var line = icon.SceneObject.Parent!;
            line.SetActive(i < shown);
            if (i < shown)
            {
                line.RectTransform.AnchoredPosition = new Vector2(0f, (shown - 1) / 2f * _lineHeight - i * _lineHeight);
                PanelKit.SetIcon(icon, ShopOfferPictures.ContentIcon(contents[i].Resource));
                amount.Value = "x" + contents[i].Amount.ToDotSeparated("N0");
            }
        }
    }

    protected override void InitializeInternal()
    {
        _purchaseButton?.Initialize();
        foreach (var info in InfoButtons)
        {
            info.Initialize();
        }
    }

    protected override void DisposeInternal()
    {
        _purchaseButton?.Dispose();
        foreach (var info in InfoButtons)
        {
            info.Dispose();
        }
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(_purchaseButton?.onClick, OnPurchasePressed);

    protected override void TickInternal(float deltaTime)
    {
        if (_model == null || _remainingTimeLabel == null)
        {
            return;
        }
        var seconds = _model.RemainingSeconds;
        _remainingTimeLabel.SceneObject.SetActive(seconds > 0);
        if (seconds > 0)
        {
            _remainingTimeLabel.Value = string.Format(CultureInfo.InvariantCulture, ShopTexts.Get(_texts, "SHOP_OFFER_ENDS_IN"), _model.GetRemainingTimeFormatted(TimeUnits));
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
