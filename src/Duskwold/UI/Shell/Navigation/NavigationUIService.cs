using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Navigation.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.Slots.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Popups;
using Duskwold.UI.Shell.Ports;
using Duskwold.UI.Shell.Services;
using Task = System.Threading.Tasks.Task;

namespace Duskwold.UI.Shell.Navigation;

/// <summary>
/// Where the screens' buttons lead, in front of the navigation module. A menu whose feature is locked answers
/// with the floating text of what opens it; a menu whose screen is not in this build answers with the "coming later"
/// popup instead of opening nothing. Going to the castle and to the bard's square are flows of their own, each under
/// its own selection lock.
/// </summary>
public sealed class NavigationUIService : INavigationUIService
{
    public const string ComingLaterPopupName = "ComingLaterPopup";
    public const string FeatureNotUnlockedPopupName = "FeatureNotUnlockedPopup";
    public const string EventNotAvailablePopupName = "EventNotAvailablePopup";
    public const string CASTLE_NAV_LOCK_ID = "#NAVIGATION_CASTLE_LOCK#";
    public const string BARD_SLOT_NAV_LOCK_ID = "#NAVIGATION_BARD_SLOT_LOCK#";
    public const int BardSlotSettleMilliseconds = 200;
    public const string UiSheet = "UI";
    /// <summary>How the "coming later" popup names the shop.</summary>
    public const string ShopTitle = "The shop";

    [Inject] private DuskwoldUISystem _uiSystem = null!;
    [Inject] private IMenuControllerResolver _resolver = null!;
    [Inject] private PopupLayer _popups = null!;
    [Inject] private INavigationService _navigation = null!;
    [Inject] private ISelect2dService _select = null!;
    [Inject] private ICastleSystem _castle = null!;
    [Inject] private ICurrencyService _currencies = null!;
    [Inject] private IBuildingsSystem _buildings = null!;
    [Inject] private IGameplayFeaturesUIService _features = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;
    [Inject] private ISlotsSystem _slots = null!;
    [Inject] private IUICameraService _camera = null!;
    [Inject] private EngineDelay _delay = null!;
    [Inject] private IRotatingEventEntrance? _events = null;
    [Inject] private ICityUIService _city = null!;

    public bool IsNavigating => _navigation.IsNavigating;

    public string TargetId => _navigation.TargetID ?? "";

    public void NavigateToBuilding(string buildingId) => Start(NavigationTargetType.Building, buildingId);

    public void NavigateToHero(string heroId) => Start(NavigationTargetType.Heroes, heroId);

    /// <summary>Into the castle once it is unlocked; before, the "not unlocked" popup and nothing moves.</summary>
    public void NavigateToCastle()
    {
        if (IsCastleLocked())
        {
            return;
        }

        _ = CastleFlow();
    }

    public void NavigateToBardSlot() => _ = BardSlotFlow();

    public void TryNavigateToEventBattleMenu()
    {
        if (!_features.AreRotatingEventsUnlocked)
        {
            ShowFeatureNotUnlocked();
        }
        else if (_events is not { HasActiveEvent: true } events)
        {
            _popups.ShowMessage(EventNotAvailablePopupName, _popups.FormatIn(UiSheet, "UI_WEEKLY_EVENT_NOT_AVAILABLE_TITLE"),
                _popups.FormatIn(UiSheet, "UI_WEEKLY_EVENT_NOT_AVAILABLE_MESSAGE"), _popups.FormatIn(UiSheet, "UI_ACCEPT"));
        }
        else if (!_city.IsCurrentCityEvent)
        {
            events.EnterEvent();
        }
        else if (_castle.IsCastlePhase)
        {
            _ = _castle.ExitCastleCity(skipTransition: false, _cancellation.Token);
        }
        else
        {
            NavigateToMenu(INavigationUIService.ANY_MAIN_MENU);
        }
    }

    /// <summary>A castle room's panel (and one of its improvements) once the castle is unlocked; before, the "not unlocked" popup.</summary>
    public void NavigateToCastleRoom(string? roomId, string? improvementId)
    {
        if (IsCastleLocked())
        {
            return;
        }

        Start(NavigationTargetType.CastleRoom, roomId, improvementId);
    }

    public void NavigateToMenu(string menuId) => NavigateToMenu(menuId, menuId);

    /// <summary>
    /// Opens the menu of that id; <paramref name="title"/> names it in the "coming later" popup. A menu the player
    /// has not unlocked shows the floating text of what opens it and nothing moves.
    /// </summary>
    public void NavigateToMenu(string menuId, string title)
    {
        _uiSystem.TooltipWidget?.Hide(instantly: false);
        if (!IsMenuAvailable(menuId))
        {
            _uiSystem.LocalizeAndShowText(_features.MenuLockedTextKey(menuId), UiSheet);
            return;
        }

        if (menuId != INavigationUIService.ANY_MAIN_MENU && !HasScreen(menuId))
        {
            FrameworkLog.Info("#NAVIGATION# " + menuId + " has no screen in this build yet");
            ShowComingLater(title);
            return;
        }

        Start(NavigationTargetType.Menu, menuId);
    }

    /// <summary>
    /// The shop at a section (and an item); the gems lead to the event's gem packs while the weekly event runs. A scene
    /// built without the shop screen shows the "coming later" popup instead.
    /// </summary>
    public void NavigateToShop(eShopSection section, eShopSubSection subSection, string? itemId)
    {
        if (section == eShopSection.Gems && _events?.HasActiveEvent == true)
        {
            subSection = eShopSubSection.EventGems;
        }

        if (!HasScreen(NavigationTargetType.ShopMenuId))
        {
            FrameworkLog.Info("#NAVIGATION# " + NavigationTargetType.ShopMenuId + " has no screen in this build yet");
            ShowComingLater(ShopTitle);
            return;
        }

        Start(NavigationTargetType.ShopSection, section.ToString(), subSection.ToString(), itemId);
    }

    public Task NavigateToMapMarker(string markerId, string markerType) =>
        _navigation.NavigateAsync(NavigationTargetType.MapMarker, markerId, markerType);

    public void NavigateToRotatingEventsSpinMenu() => NavigateToMenu(MenuConstants.ROTATING_EVENTS_SPIN_MENU);

    public void NavigateToResourceSource(string resourceType)
    {
        var type = resourceType.ToLowerInvariant();
        if (_currencies.IsPrimaryCurrency(type))
        {
            IBuildingController? source = _buildings.GetBuildingsThatProduceResource(type).FirstOrDefault();
            source ??= _buildings.FindFirst<IWorkshopBuildingController>(w => w.WorkshopModel.WorkshopStaticModel.Recipes.Any(r => r.OutputItemId == type));
            if (source != null)
            {
                NavigateToBuilding(source.StaticModel.Id);
            }
            else
            {
                FrameworkLog.Info("#NAVIGATION# could not find any building that produces = " + type + " in the current city");
            }
        }
        else if (type is "purple_scale" or "jewel")
        {
            NavigateToMenu("MINE");
        }
        else if (type == "astral_essence")
        {
            NavigateToShop(eShopSection.Resources, eShopSubSection.AstralEssence, null);
        }
        else if (type == "gold")
        {
            NavigateToCastle();
        }
        else
        {
            FrameworkLog.Info("could not find source for resource = " + type);
        }
    }

    /// <summary>The menus the player unlocks on the way (the screens' feature unlocks decide).</summary>
    public bool IsMenuAvailable(string menuId) => _features.IsMenuAvailable(menuId);

    /// <summary>The honest answer of a button whose screen comes in a later build.</summary>
    public void ShowComingLater(string title) =>
        _popups.ShowMessage(ComingLaterPopupName, _popups.Format("POPUP_COMING_LATER_TITLE"), _popups.Format("POPUP_COMING_LATER_BODY", title), _popups.Format("POPUP_OK"));

    private bool HasScreen(string menuId) => _resolver.Resolve(menuId) is { } type && _uiSystem.GetMenuController(type) != null;

    private void Start(string kind, string? id, string? extra1 = null, string? extra2 = null) => _ = _navigation.NavigateAsync(kind, id, extra1, extra2);

    /// <summary>
    /// Out of the castle when inside it (else every menu closed) and the camera on a square the bard sings on; taps
    /// wait until it has settled. A locked bard shows the "not unlocked" popup; a village without a square, nothing.
    /// </summary>
    private Task BardSlotFlow()
    {
        _uiSystem.TooltipWidget?.Hide(instantly: false);
        if (!_features.IsBardUnlocked)
        {
            ShowFeatureNotUnlocked();
            return Task.CompletedTask;
        }

        var slot = _slots.FindRandomSlot(SlotContexts.Main, s => s.Type == eSlotType.BARD_ACTIVE);
        if (slot.IsEmpty)
        {
            FrameworkLog.Info("could not find bard slot");
            return Task.CompletedTask;
        }

        return Locked(BARD_SLOT_NAV_LOCK_ID, "going to the bard's square", async token =>
        {
            if (_castle.IsCastlePhase)
            {
                await _castle.ExitCastleCity(skipTransition: false, token);
            }
            else
            {
                await _uiSystem.HideAllMenusAsync(token);
            }

            if (!token.IsCancellationRequested)
            {
                // leaving the castle takes the selection for its own transition and gives it back free
                _select.Lock(BARD_SLOT_NAV_LOCK_ID);
                _camera.CenterOnWorldPosition(0f, slot.Position, _camera.ZoomFactor);
                await _delay.Milliseconds(BardSlotSettleMilliseconds, token);
            }
        });
    }

    /// <summary>Whether the castle is still locked, told to the player with the "not unlocked" popup when it is.</summary>
    private bool IsCastleLocked()
    {
        if (_features.IsCastleUnlocked)
        {
            return false;
        }

        ShowFeatureNotUnlocked();
        return true;
    }

    private void ShowFeatureNotUnlocked() =>
        _popups.ShowMessage(FeatureNotUnlockedPopupName, _popups.FormatIn(UiSheet, "UI_FEATURE_NOT_UNLOCKED_TITLE"),
            _popups.FormatIn(UiSheet, "UI_FEATURE_NOT_UNLOCKED_MESSAGE"), _popups.FormatIn(UiSheet, "UI_ACCEPT"));

    /// <summary>Into the castle, or, inside it already, down to its bare main screen; taps wait meanwhile.</summary>
    private Task CastleFlow() => Locked(CASTLE_NAV_LOCK_ID, "going to the castle", async token =>
    {
        if (_castle.IsCastlePhase)
        {
            await _uiSystem.HideAllMenusAsync(token);
        }
        else
        {
            await _castle.EnterCastleCity(skipTransition: false, token);
        }
    });

    /// <summary>
    /// A flow under its own selection lock. The lock is given back on every end but a cancellation (the restart that
    /// cancels rebuilds the selection), a failure included, and only while it is still this flow's; a cancellation is
    /// not logged as a failure.
    /// </summary>
    private async Task Locked(string lockId, string what, Func<CancellationToken, Task> flow)
    {
        _select.Lock(lockId);
        var token = _cancellation.Token;
        try
        {
            await flow(token);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            // A restart or the app's quit ended the flow midway: nothing failed.
        }
        catch (Exception exception)
        {
            FrameworkLog.Error("#NAVIGATION# " + what + " failed: " + exception);
        }
        finally
        {
            if (!token.IsCancellationRequested && _select.ObjectNameFilter == lockId)
            {
                _select.Unlock();
            }
        }
    }
}
