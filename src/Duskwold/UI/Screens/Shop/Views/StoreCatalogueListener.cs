using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.Platform.Store;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// The game scene's listener of the store: once the catalogue is in, the open screens that sell store products draw
/// them again (<see cref="IStoreCatalogueRefreshMenu"/>). A store that failed to start leaves them as they are.
/// </summary>
public sealed class StoreCatalogueListener : SceneComponent, INativeInAppEventsListener
{
    [Inject] private IShopListeningMenus? _menus = null;

    public void OnNativeInAppInitialized()
    {
        foreach (var menu in _menus?.GetListeningMenus<IStoreCatalogueRefreshMenu>() ?? [])
        {
            menu.OnStoreCatalogueLoaded();
        }
    }

    public void OnNativeInAppInitializeFailed()
    {
    }
}
