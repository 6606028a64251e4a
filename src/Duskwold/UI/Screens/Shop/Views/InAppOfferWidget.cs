using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.UI.Main.OffersCarousel;
using Velmora.Core.Game.UI.Widgets;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// A store product offered on a screen outside the shop: its purchase button, the lines of what it holds, and the
/// parts shown while the player owns all of it or not. Control items show in the old shop layout, test items in the
/// new one, so the panel matches the shop the player sees. A product the content does not hold hides the panel.
/// </summary>
public class InAppOfferWidget : BaseWidget
{
    public string _inAppId = "";
    public PurchaseButton? _purchaseButton;
    public List<ShopOfferContentBaseWidget> _contentWidgets = new();
    public SceneObject? _purchasedContent;
    public SceneObject? _notPurchasedContent;
    public List<SceneObject> _controlItems = new();
    public List<SceneObject> _testItems = new();

    [Inject] private IShopUIModelsService _models = null!;
    [Inject] private IShopTypeABTestService _shopType = null!;

    private IInAppOfferWidgetListener? _listener;

    public string InAppId => _inAppId;

    public void SetListeners(IInAppOfferWidgetListener listener) => _listener = listener;

    public void Refresh()
    {
        var model = _models.GetInAppModel(_inAppId);
        SceneObject.SetActive(model != null);
        if (model == null)
        {
            return;
        }
        _purchaseButton?.SetInApp(model);
        foreach (var content in _contentWidgets)
        {
            content.SetData(model);
        }
        _purchasedContent?.SetActive(model.HasAllInAppContent);
        _notPurchasedContent?.SetActive(!model.HasAllInAppContent);
        var legacy = _shopType.IsLegacy();
        var isNew = _shopType.IsNew();
        _controlItems.ForEach(item => item.SetActive(legacy));
        _testItems.ForEach(item => item.SetActive(isNew));
    }

    /// <summary>The purchase button's press; a panel that buys in its own way replaces it.</summary>
    protected virtual void OnShopButtonPressed() => _listener?.OnShopButtonPressed(_inAppId);

    protected override void InitializeInternal() => _purchaseButton?.Initialize();

    protected override void DisposeInternal() => _purchaseButton?.Dispose();

    protected override void SubscribeToEventsInternal() => _purchaseButton?.onClick.AddListener(OnShopButtonPressed);

    protected override void UnSubscribeToEventsInternal() => _purchaseButton?.onClick.RemoveListener(OnShopButtonPressed);
}
