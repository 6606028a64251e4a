/*
 * Turns the raid's events into calls on the UI system, the transitions and the raid menu's
 * controller. A hit or a find goes through Fly, which launches a flight whose listener updates the
 * menu as fragments land; when no flight starts, the caller applies the same update itself. The
 * controller is looked up anew for each event, and without one the menu updates are skipped. The
 * video service is the only state kept here between calls.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel.Restart;
using Task = System.Threading.Tasks.Task;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.CurrencyRewards.Services;
using Duskwold.Modules.CurrencyRewards.UseCases;
using Duskwold.UI.Screens.Attack.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Attack.Services;

/// <summary>
/// The raid's screens as the raid drives them: the covered transitions, the "ATTACK" context and its screen, the
/// loot flying to its slots (counted there fragment by fragment as it lands, nothing credited), the treasure flying
/// to its chest (a golden burst marks the find), and at the end the refill offer or the finish.
/// </summary>
public sealed class AttackScreens : IAttackScreens
{
    public const string Sheet = "ATTACK";

    [Inject] private DuskwoldUISystem _ui = null!;
    [Inject] private IMenuTransitionService _transitions = null!;
    [Inject] private ICurrencyRewardsService _rewards = null!;
    [Inject] private DiContainer _container = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;
    [Inject] private CurrencyRewardUseCases _flights = null!;

    /// <summary>
    /// Null until a raid's end first needs it, then kept for the life of this object.
    /// </summary>
    private IUIVideosService? _videos;

    // the videos reach the castle, which reaches the raid through the world taps: found at a raid's end, not when made
    private IUIVideosService Videos => _videos ??= _container.Resolve<IUIVideosService>();

    private AttackMenuController? Menu => _ui.GetMenuController<AttackMenuController>();

    /// <summary>
    /// The task is discarded, so the caller goes on without waiting for the other menus to hide.
    /// </summary>
    public void ShowAttackTarget(AttackData data) => _ = ShowTarget(data, _cancellation.Token);

    /// <summary>
    /// Entering a raid uses the Attack cover and leaving it uses the Witch cover.
    /// </summary>
    public Task ShowTransitionAsync(bool entering, CancellationToken ct) =>
        _transitions.ShowTransitionAsync(entering ? eMenuTransition.Attack : eMenuTransition.Witch, ct);

    public Task HideTransitionAsync(CancellationToken ct) => _transitions.HideTransitionAsync(ct);

    public void SwapUIContext(string context) => _ui.SwapUIContext(context, true);

    public void ShowAttackMenuInstantly() => Menu?.ShowMenuInstantly();

    public bool IsAttackMenuAtRest => _ui.IsIdleOnMenu(AttackMenu.Id);

    public void OnAttackReady() => Menu?.Refresh(true);

    public void OnRefillAttack() => Menu?.Refresh(true);

    public void OnBuildingAttacked(string buildingId, Transform? source, KeyValuePair<string, double> loot)
    {
        if (Menu is not { } menu) return;
        // Each landed fragment counts only its own share, so the widget's number grows in step
        // with the flight.
        var listener = new OwnedFlightListener(_rewards, (animation, fragment) => menu.UpdateCurrencyWidget(animation.CurrencyType, animation.GetCurrencyAmountInFragment(fragment)));
        // A null flight means no fragment will land, so the whole loot is counted here in one
        // step: a loot of 100 adds 100 at once. Doing this beside a running flight would count the
        // loot twice.
        if (Fly(source?.SceneObject, loot.Key, loot.Value, -1, menu.GetCurrencyWidget(loot.Key), listener) == null) menu.UpdateCurrencyWidget(loot.Key, loot.Value);
        menu.Refresh(false);
        menu.Menu.PlayBuildingAttackedFeedback(buildingId);
    }

    public void OnBuildingDestroyed() => Menu?.Refresh(false);

    public void OnTreasureFound(Transform? source, string currency, int amount)
    {
        if (Menu is not { } menu) return;
        // The flight is forced to one fragment, so its landing refreshes the menu once; the
        // refresh below covers the case without a flight.
        var listener = new OwnedFlightListener(_rewards, (_, _) => menu.Refresh(true));
        if (Fly(source?.SceneObject, currency, amount, 1, menu.Menu.LootChestTarget, listener) == null) menu.Refresh(true);
        menu.Menu.PlayTreasureObtainedFeedback();
    }

    public void OnAttackCompleted(bool shouldShowVideoPopup)
    {
        // The popup needs the raid's request, a video or the no-ads state, and an existing popup
        // controller; if one is missing, the raid finishes. With a request but neither video nor
        // no-ads, for example, the finish plays. The request is tested first, so the video service
        // is not resolved without it.
        if (shouldShowVideoPopup && (Videos.HasNoAds || Videos.HasVideo) && _ui.GetMenuController<AttackFinishedPopupController>() is { } popup)
            popup.ShowMenu();
        else
            Menu?.ShowFinishAnimationAndExit();
        // Outside the if and else, so it runs after the popup as well as after the finish.
        Menu?.Refresh(true);
    }

    private async Task ShowTarget(AttackData data, CancellationToken ct)
    {
        await _ui.HideAllMenusAsync(ct);
        // Checked again after the wait, so a game cancelled while the menus were hiding does not
        // open the target menu.
        if (!ct.IsCancellationRequested) _ui.GetMenuController<AttackTargetMenuController>()?.ShowMenu(data);
    }

    /// <summary>
    /// Returns null when no animation was started; both callers rely on that to apply the landing's
    /// effect themselves.
    /// </summary>
    private ICurrencyRewardAnimation? Fly(SceneObject? source, string currency, double amount, int fragments, SceneObject target, OwnedFlightListener listener)
    {
        var flight = new CurrencyRewardCreateInfo(currency, amount, source, AttackConstants.ATTACK_SOURCE_ID, "", "")
        {
            AnimationType = eAnimationType.Mini,
            Target = target,
            Listener = listener,
        };
        flight.SetForcedFragmentCount(fragments);
        return _flights.DoCurrencyAnimation(flight);
    }
}
