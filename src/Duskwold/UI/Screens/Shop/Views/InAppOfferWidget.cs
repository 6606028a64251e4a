using Duskwold.UI.Screens.Shop.Services;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// A store product offered on a screen outside the shop with its purchase button and the lines of what it holds.
/// </summary>
public class InAppOfferWidget : InAppContentWidget
{
    public PurchaseButton? PurchaseButton { get; set; }
    public List<ShopOfferContentBaseWidget> ContentWidgets { get; } = new();

    private IInAppOfferWidgetListener? _listener;

    public void SetListeners(IInAppOfferWidgetListener listener) => _listener = listener;

    public void Refresh()
    {
        if (RefreshContent() is not { } model)
        {
            return;
        }
        PurchaseButton?.SetInApp(model);
        foreach (var content in ContentWidgets)
        {
            content.SetData(model);
        }
        RefreshInternal(model);
    }

    /// <summary>What a panel shows beyond the button and the content lines, drawn at each refresh.</summary>
    protected virtual void RefreshInternal(IInAppUIModel model)
    {
    }

    /// <summary>The purchase button's press, told to the screen that shows the panel; the screen buys.</summary>
    private void OnShopButtonPressed() => _listener?.OnShopButtonPressed(InAppId);

    protected override void InitializeInternal() => PurchaseButton?.Initialize();

    protected override void DisposeInternal() => PurchaseButton?.Dispose();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(PurchaseButton?.onClick, OnShopButtonPressed);
}
