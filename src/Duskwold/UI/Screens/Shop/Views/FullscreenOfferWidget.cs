using System.Globalization;
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared;
using Duskwold.UI.Main.OffersCarousel;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Shop.Services;
using Velmora.Core.Game.UI.Widgets;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// One offer over the whole screen: its name and picture, a line per thing it grants, the time its turn has left,
/// the purchases left when it may be bought more than once, and the button that buys it at the store's price.
/// </summary>
public sealed class FullscreenOfferWidget : BaseWidget
{
    public const int TimeUnits = 3;

    public Text? _offerNameLabel;
    public PurchaseButton? _purchaseButton;
    public Text? _remainingTimeLabel;
    public ShopOfferMaxPurchasesWidget? _maxPurchasesWidget;
    public Image? _icon;
    public SceneObject? _contentsPanel;
    public float _lineHeight = 96f;
    public List<(Image Icon, Text Amount)> _contentLines = [];

    [Inject(Optional = true)] private Texts? _texts = null;

    private IInAppUIModel? _model;
    private Action<string>? _onPurchase;

    public IInAppUIModel? Model => _model;

    public void SetListener(Action<string> onPurchase) => _onPurchase = onPurchase;

    public void SetData(IInAppUIModel model)
    {
        _model = model;
        _purchaseButton?.SetInApp(model);
        BuildingScreensKit.Set(_offerNameLabel, model.Title);
        var contents = model.Contents;
        // the pack's picture is what it gives first: the packs have no art of their own
        if (_icon != null)
        {
            BuildingScreensKit.SetIcon(_icon, contents.Count > 0 ? "icon_currency_" + contents[0].Resource : "icon_chest_epic");
        }
        var shown = Math.Min(contents.Count, _contentLines.Count);
        if (_contentsPanel != null)
        {
            // the panel keeps its centre, between the time and the price, and holds just its lines
            var rect = _contentsPanel.RectTransform;
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, shown * _lineHeight + 40f);
        }
        for (var i = 0; i < _contentLines.Count; i++)
        {
            var (icon, amount) = _contentLines[i];
            var line = icon.SceneObject.Parent!;
            line.SetActive(i < shown);
            if (i < shown)
            {
                line.RectTransform.AnchoredPosition = new Vector2(0f, (shown - 1) / 2f * _lineHeight - i * _lineHeight);
                BuildingScreensKit.SetIcon(icon, "icon_currency_" + contents[i].Resource);
                amount.Value = "x" + contents[i].Amount.ToDotSeparated("N0");
            }
        }
        _maxPurchasesWidget?.SetData(model);
        RefreshTimesPurchased();
        TickInternal(0f);
    }

    /// <summary>The purchases left, shown only for an offer that may be bought more than once.</summary>
    public void RefreshTimesPurchased() => _maxPurchasesWidget?.Refresh();

    protected override void InitializeInternal() => _purchaseButton?.Initialize();

    protected override void DisposeInternal() => _purchaseButton?.Dispose();

    protected override void SubscribeToEventsInternal() => _purchaseButton?.onClick.AddListener(OnPurchasePressed);

    protected override void UnSubscribeToEventsInternal() => _purchaseButton?.onClick.RemoveListener(OnPurchasePressed);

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
        if (_model != null)
        {
            _onPurchase?.Invoke(_model.InAppId);
        }
    }
}
