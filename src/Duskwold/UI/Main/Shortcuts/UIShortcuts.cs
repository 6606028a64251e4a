using Duskwold.Engine.Backends;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework;
using Duskwold.Framework.Shared;
using Duskwold.UI.Main.Navigation;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Main.Shortcuts;

/// <summary>
/// A developer's keys on the game scene's UI root: F5 to F9 open a menu directly, without playing up to it, and F10
/// focuses the carousel offer typed into <see cref="_carouselOfferToFocusId"/> in the shop (docs/main-screens.md).
/// A menu this build does not have logs its missing controller. The game never calls them.
/// </summary>
public sealed class UIShortcuts : SceneComponent
{
    /// <summary>The keys and the controllers of the menus they show.</summary>
    public static readonly (Key Key, string Controller)[] MenuKeys =
    [
        (Key.F5, "RotatingEventSpinMenuController"),
        (Key.F6, "PrestigeMenuController"),
        (Key.F7, "BuildingWorkersGeneralMenuController"),
        (Key.F8, "RotatingEventsMenuController"),
        (Key.F9, "RankingRewardsMenuController"),
    ];

    public const Key FocusOnCarouselItemKey = Key.F10;

    public string _carouselOfferToFocusId = "";

    [Inject(Optional = true)] private DuskwoldUISystem? _uiSystem = null;
    [Inject(Optional = true)] private IMenuControllerResolver? _resolver = null;
    [Inject(Optional = true)] private NavigationUIService? _navigation = null;

    /// <summary>Shows the menu of that controller with no data of its own; false when this build has none.</summary>
    public bool ShowMenu(string controllerName)
    {
        if (_resolver?.FindByName(controllerName) is { } type && _uiSystem?.GetMenuController(type) is { } controller)
        {
            controller.ShowMenu();
            return true;
        }

        FrameworkLog.Error("#NAVIGATION# could not find menu controller for type = " + controllerName);
        return false;
    }

    public void FocusOnCarouselItem() => _navigation?.NavigateToShop(eShopSection.Offers, eShopSubSection.Undefined, _carouselOfferToFocusId);

    protected override void Update()
    {
        if (SceneObject.Engine is not { } engine)
        {
            return;
        }

        foreach (var (key, controller) in MenuKeys)
        {
            if (engine.Input.WentDown(key))
            {
                ShowMenu(controller);
            }
        }

        if (engine.Input.WentDown(FocusOnCarouselItemKey))
        {
            FocusOnCarouselItem();
        }
    }
}
