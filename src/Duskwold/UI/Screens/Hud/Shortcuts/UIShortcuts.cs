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
    /// <summary>A key of the developer's, the controller of the menu it shows, the name the "coming later" popup
    /// gives that menu, and the command it runs.</summary>
    public sealed record MenuShortcut(Key Key, string Controller, string Title, Func<UIShortcuts, bool> Command);

    private static readonly MenuShortcut RotatingEventSpin = new(Key.F5, "RotatingEventSpinMenuController", "The event's wheel", s => s.ShowRotatingEventSpinMenu());
    private static readonly MenuShortcut Prestige = new(Key.F6, "PrestigeMenuController", "The map", s => s.ShowPrestigeMenu());
    private static readonly MenuShortcut WorkerBuildingGeneral = new(Key.F7, "BuildingWorkersGeneralMenuController", "The workers", s => s.ShowWorkerBuildingGeneralMenu());
    private static readonly MenuShortcut RotatingEvents = new(Key.F8, "RotatingEventsMenuController", "The events", s => s.OpenRotatingEventsMenu());
    private static readonly MenuShortcut RankingRewards = new(Key.F9, "RankingRewardsMenuController", "The ranking rewards", s => s.ShowRankingRewardsMenu());

    /// <summary>The menu keys in key order.</summary>
    public static readonly MenuShortcut[] MenuKeys = [RotatingEventSpin, Prestige, WorkerBuildingGeneral, RotatingEvents, RankingRewards];

    public const Key FocusOnCarouselItemKey = Key.F10;

    /// <summary>The in-app id of the offer F10 focuses; an empty one moves nothing.</summary>
    public string CarouselOfferToFocusId { get; set; } = "";

    [Inject] private DuskwoldUISystem? _uiSystem = null;
    [Inject] private IMenuControllerResolver? _resolver = null;
    [Inject] private NavigationUIService? _navigation = null;

    public bool ShowRotatingEventSpinMenu() => ShowMenu(RotatingEventSpin);

    public bool ShowPrestigeMenu() => ShowMenu(Prestige);

    public bool ShowWorkerBuildingGeneralMenu() => ShowMenu(WorkerBuildingGeneral);

    public bool OpenRotatingEventsMenu() => ShowMenu(RotatingEvents);

    public bool ShowRankingRewardsMenu() => ShowMenu(RankingRewards);

    public void FocusOnCarouselItem() => _navigation?.NavigateToShop(eShopSection.Offers, eShopSubSection.Undefined, CarouselOfferToFocusId);

    protected override void Update()
    {
        if (SceneObject.Engine is not { } engine)
        {
            return;
        }

        foreach (var shortcut in MenuKeys)
        {
            if (engine.Input.WentDown(shortcut.Key))
            {
                shortcut.Command(this);
            }
        }

        if (engine.Input.WentDown(FocusOnCarouselItemKey))
        {
            FocusOnCarouselItem();
        }
    }

    /// <summary>Shows the shortcut's menu with no data of its own; false, with the "coming later" popup naming it,
    /// when this build has none.</summary>
    private bool ShowMenu(MenuShortcut shortcut)
    {
        if (_resolver?.FindByName(shortcut.Controller) is { } type && _uiSystem?.GetMenuController(type) is { } controller)
        {
            controller.ShowMenu();
            return true;
        }

        FrameworkLog.Info("#NAVIGATION# " + shortcut.Controller + " has no screen in this build yet");
        _navigation?.ShowComingLater(shortcut.Title);
        return false;
    }
}
