/*
 * Wraps each navigation in a bracket: NavigateAsync records the target, raises the busy flag and
 * takes the selection lock if it is free, DispatchAsync picks the navigator by target type, and
 * the finally block cleans up after success and failure alike. Nested calls share the target id
 * and the busy flag, so only the call that found the flag down resets them. Initialize and Dispose
 * also reset both.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Kernel.Restart;
using Task = System.Threading.Tasks.Task;
using Duskwold.Modules.Navigation.Domain.Secondary;
using Duskwold.Modules.Select2d.Domain;

namespace Duskwold.Modules.Navigation.Domain;

/// <summary>
/// Dispatches a navigation to the navigator of its kind. The outermost navigation marks the module busy and, when
/// nobody holds the selection lock, locks it under a name no object bears (every tap is ignored) until it ends; a
/// navigation started inside another only overwrites the target id, and releases the lock only if it is still ours.
/// </summary>
public sealed class NavigationService : INavigationService
{
    public const string SELECT_NAV_LOCK_ID = "#NAVIGATION_SELECTION_LOCK#";

    [Inject] private INavigateToBuildingService _building = null!;
    [Inject] private INavigateToCastleRoomService _castleRoom = null!;
    [Inject] private INavigateToMenuService _menu = null!;
    [Inject] private INavigateToShopSectionService _shopSection = null!;
    [Inject] private INavigateToMapMarkerService _mapMarker = null!;
    [Inject] private INavigateToHeroService _hero = null!;
    [Inject] private ISelect2dService _select = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;

    private bool _initialized;

    public bool IsNavigating { get; private set; }

    public string? TargetID { get; private set; }

    public void Initialize()
    {
        // A repeated call must not clear the busy flag and target of a navigation under way.
        if (_initialized)
        {
            return;
        }

        TargetID = null;
        IsNavigating = false;
        _initialized = true;
    }

    public void Dispose()
    {
        if (!_initialized)
        {
            return;
        }

        TargetID = null;
        IsNavigating = false;
        _initialized = false;
    }

    public async Task NavigateAsync(string targetType, string? targetId, string? extra1 = null, string? extra2 = null, string? extra3 = null)
    {
        TargetID = targetId;
        // Must be read before the next line raises the flag; otherwise each call would look nested
        // and none would lower it again.
        var outermost = !IsNavigating;
        IsNavigating = true;
        // A filter that is already set, by another holder or by an outer navigation, is left as it
        // is.
        if (string.IsNullOrEmpty(_select.ObjectNameFilter))
        {
            _select.Lock(SELECT_NAV_LOCK_ID);
        }

        try
        {
            // The token is fetched per call. A cancellation that throws lands in the catch like
            // other failures, so it is logged and the caller's await ends normally.
            await DispatchAsync(targetType, targetId, extra1, extra2, _cancellation.Token);
        }
        catch (Exception exception)
        {
            FrameworkLog.Error("Navigation failed due to an unexpected exception.");
            FrameworkLog.Error(exception.ToString());
        }
        finally
        {
            // A nested call skips this, so the target id it wrote stays visible until the outer
            // call ends.
            if (outermost)
            {
                TargetID = "";
                IsNavigating = false;
            }

            // Compared by name, so a lock taken by someone else before or during the navigation is
            // not released here.
            if (_select.ObjectNameFilter == SELECT_NAV_LOCK_ID)
            {
                _select.Unlock();
            }
        }
    }

    private async Task DispatchAsync(string targetType, string? targetId, string? extra1, string? extra2, CancellationToken token)
    {
        switch (targetType)
        {
            case NavigationTargetType.Building:
                await _building.Navigate(targetId ?? "", token);
                break;
            case NavigationTargetType.CastleRoom:
                await _castleRoom.Navigate(targetId, extra1, token);
                break;
            case NavigationTargetType.Menu:
                await _menu.Navigate(targetId ?? "", token);
                break;
            case NavigationTargetType.ShopSection:
                // The shop has to be open first, because the section navigator scrolls the shop
                // that is on top.
                await _menu.Navigate(NavigationTargetType.ShopMenuId, token);
                // The menu step may return normally after a cancellation, so the token is checked
                // before going further.
                if (!token.IsCancellationRequested)
                {
                    await _shopSection.Navigate(targetId, extra1, extra2, token);
                }

                break;
            case NavigationTargetType.MapMarker:
                await _menu.Navigate(NavigationTargetType.MapMenuId, token);
                // Without a marker id the navigation still counts as done, with the map left open
                // and not centred.
                if (!token.IsCancellationRequested && !string.IsNullOrEmpty(targetId))
                {
                    _mapMarker.NavigateToMarker(targetId, extra1);
                }

                break;
            case NavigationTargetType.Heroes:
                await _hero.Navigate(targetId, token);
                break;
            default:
                // An unknown type is only logged; the caller gets no sign that nothing opened.
                FrameworkLog.Error("could not navigate to target of type = " + targetType);
                break;
        }
    }
}
