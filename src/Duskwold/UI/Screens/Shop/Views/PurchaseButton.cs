using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Screens.Shop.Services;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>The button that buys a store product at the store's price; a product the store does not sell cannot be pressed.</summary>
public sealed class PurchaseButton : DuskwoldButtonBase
{
    public List<Text> PriceLabels { get; } = new();

    public void SetInApp(IInAppUIModel model)
    {
        foreach (var label in PriceLabels)
        {
            label.Value = model.Price;
        }
        Interactable = model.IsSoldByStore;
    }
}
