using Duskwold.UI.Screens.Shop.Services;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>An offer pack that may be bought more than once: its card also counts the purchases left.</summary>
public sealed class ShopOfferRepeatablePurchaseWidget : ShopOfferWidget
{
    public ShopOfferMaxPurchasesWidget? MaxPurchasesWidget { get; set; }

    protected override void RefreshInternal(IInAppUIModel model)
    {
        base.RefreshInternal(model);
        MaxPurchasesWidget?.SetData(model);
        MaxPurchasesWidget?.Refresh();
    }
}
