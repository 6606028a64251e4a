namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>A gem pack of the store: always on sale.</summary>
public sealed class ShopGemsWidget : InAppWidget
{
    public override bool ShouldShow => true;
}
