using Duskwold.Engine.Input;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Navigation;

namespace Duskwold.UI.Screens.Hud.Shortcuts;

/// <summary>
/// A developer's keys on the game scene's UI root: F5 to F9 open a menu directly, without playing up to it, and F10
/// focuses the carousel offer typed into <see cref="CarouselOfferToFocusId"/> in the shop (docs/main-screens.md);
/// the developer overlay's "Screens" menu types the id and offers the same six commands as buttons. A menu this
/// build does not have answers as the footer's buttons do, with the "coming later" popup naming it. The game never
/// calls them.
/// </summary>
public sealed class UIShortcuts : SceneComponent
{
    /// <summary>The keys, the controllers of the menus they show and the names the "coming later" popup gives them.</summary>
    public static readonly (Key Key, string Controller, string Title)[] MenuKeys =
    [
        (Key.F5, "RotatingEventSpinMenuController", "The event's wheel"),
        (Key.F6, "PrestigeMenuController", "The map"),
        (Key.F7, "BuildingWorkersGeneralMenuController", "The workers"),
        (Key.F8, "RotatingEventsMenuController", "The events"),
        (Key.F9, "RankingRewardsMenuController", "The ranking rewards"),
    ];

    public const Key FocusOnCarouselItemKey = Key.F10;

    /// <summary>The in-app id of the offer F10 focuses; an empty one moves nothing.</summary>
    public string CarouselOfferToFocusId { get; set; } = "";

    [Inject] private DuskwoldUISystem? _uiSystem = null;
    [Inject] private IMenuControllerResolver? _resolver = null;
    [Inject] private NavigationUIService? _navigation = null;

    /// <summary>Shows the menu of that controller with no data of its own; false, with the "coming later" popup naming
    /// <paramref name="title"/>, when this build has none.</summary>
    public bool ShowMenu(string controllerName, string title)
    {
        if (_resolver?.FindByName(controllerName) is { } type && _uiSystem?.GetMenuController(type) is { } controller)
        {
            controller.ShowMenu();
            return true;
        }

        FrameworkLog.Info("#NAVIGATION# " + controllerName + " has no screen in this build yet");
        _navigation?.ShowComingLater(title);
        return false;
    }

    public void FocusOnCarouselItem() => _navigation?.NavigateToShop(eShopSection.Offers, eShopSubSection.Undefined, CarouselOfferToFocusId);

    protected override void Update()
    {
        if (SceneObject.Engine is not { } engine)
        {
            return;
        }

        foreach (var (key, controller, title) in MenuKeys)
        {
            if (engine.Input.WentDown(key))
            {
                ShowMenu(controller, title);
            }
        }

        if (engine.Input.WentDown(FocusOnCarouselItemKey))
        {
            FocusOnCarouselItem();
        }
    }
}
