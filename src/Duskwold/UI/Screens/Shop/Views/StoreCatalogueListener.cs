using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Platform.Store;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// The game scene's listener of the store: once the catalogue is in, the open screens that sell store products draw
/// them again (<see cref="IStoreCatalogueRefreshMenu"/>). A store that failed to start leaves them as they are.
/// </summary>
public sealed class StoreCatalogueListener : SceneComponent, INativeInAppEventsListener
{
    [Inject(Optional = true)] private DuskwoldUISystem? _uiSystem = null;

    public void OnNativeInAppInitialized()
    {
        foreach (var menu in _uiSystem?.GetListeningMenus<IStoreCatalogueRefreshMenu>() ?? [])
        {
            menu.OnStoreCatalogueLoaded();
        }
    }

    public void OnNativeInAppInitializeFailed()
    {
    }
}
