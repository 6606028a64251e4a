namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// A screen that sells store products and may be up before the store's catalogue has arrived (the welcome back is
/// shown while the game starts): it read no price then, and draws its products again once the catalogue is in.
/// </summary>
public interface IStoreCatalogueRefreshMenu
{
    void OnStoreCatalogueLoaded();
}
