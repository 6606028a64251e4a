/*
 * Carries out what the player does on the castle screens: leaving, opening a room's panel,
 * upgrading rooms and improvements, freeing a seat and dismissing notifications. The castle,
 * heroes and features systems are resolved from the container at first use and then kept. Leaving
 * and opening a panel both need the castle phase, and both are ignored while an exit is under way.
 */
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Task = System.Threading.Tasks.Task;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.CastleImprovements.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Server.Clock;
using Duskwold.UI.Screens.Castle.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Castle.Services;

/// <summary>The castle screens' actions on the castle and the heroes. The way in is the footer's castle button.</summary>
public sealed class CastleUIService : ICastleUIService
{
    [Inject] private DiContainer _container = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;
    [Inject] private DuskwoldUISystem _uiSystem = null!;
    [Inject(Optional = true)] private INotificationsService? _notifications = null;
    [Inject(Optional = true)] private ServerTimeController? _clock = null;

    private ICastleSystem? _castleSystem;
    private IHeroesSystem? _heroesSystem;
    private IGameplayFeaturesSystem? _featuresSystem;
    /// <summary>
    /// True from the start of an exit until it ends, so a second press does nothing and no room
    /// panel opens meanwhile.
    /// </summary>
    private bool _leaving;

    // the world's tap handling, which the castle's scene service uses, leads here: the castle and the heroes are asked
    // for at first use
    private ICastleSystem Castle => _castleSystem ??= _container.Resolve<ICastleSystem>();

    private IHeroesSystem Heroes => _heroesSystem ??= _container.Resolve<IHeroesSystem>();

    private IGameplayFeaturesSystem Features => _featuresSystem ??= _container.Resolve<IGameplayFeaturesSystem>();

    public bool IsCastlePhase => Castle.IsCastlePhase;

    /// <summary>
    /// Whole seconds, never below 0 even when the tithe time has passed. Without a clock or before
    /// the castle is unlocked it is 0, and the castle is not asked at all.
    /// </summary>
    public int SecondsUntilNextTithe =>
        _clock == null || !Features.IsCastleUnlocked() ? 0 : Math.Max(0, Castle.NextTitheTimestamp - _clock.GetServerTimestamp());

    /// <summary>
    /// Starts the exit and returns at once; the caller does not learn how it ended.
    /// </summary>
    public void ExitCastle() => _ = Leave();

    public void ShowOrRefreshRoomMenu(string roomId)
    {
        if (_leaving || !Castle.IsCastlePhase)
        {
            return;
        }
        _uiSystem.GetMenuController<CastleRoomMenuController>()?.ShowOrRefreshMenu(roomId);
    }

    /// <summary>
    /// An unknown room gives a finished task, and the callback is not called.
    /// </summary>
    public Task UpgradeRoom(string roomId, Action<bool>? callback = null) =>
        Castle.TryFind(roomId, out var room) ? room.LevelUpSubController.TryLevelUp(callback) : Task.CompletedTask;

    public void UpgradeImprovement(string improvementId)
    {
        // Resolved with TryResolve because the improvements system may be absent; then, as with an
        // unknown id, nothing happens.
        if (_container.TryResolve<ICastleImprovementsSystem>(out var improvements) && improvements.Find(improvementId) is { } improvement)
        {
            _ = improvement.TryLevelUp();
        }
    }

    /// <summary>
    /// True when a hero sat in the room and was freed, false when the seat was already empty.
    /// </summary>
    public bool FreeSeat(string roomId)
    {
        if (!Heroes.TryFindHeroAssignedTo(eHeroAssignment.CastleRoom, roomId, out var hero))
        {
            return false;
        }
        Heroes.Free(hero.Id);
        return true;
    }

    private async Task Leave()
    {
        if (_leaving || !Castle.IsCastlePhase)
        {
            return;
        }
        // Set before the first await, so a second call made during the exit already sees it.
        _leaving = true;
        try
        {
            await Castle.ExitCastleCity(false, _cancellation.Token);
        }
        finally
        {
            // Cleared in finally, so an exit that fails or is cancelled does not block the next
            // attempt.
            _leaving = false;
        }
    }

    /// <summary>
    /// Dismisses only upgrade notifications whose source is this room's controller, leaving those
    /// of other rooms.
    /// </summary>
    public void TryDismissNotifications(string roomId) =>
        _notifications?.DismissAll(n => n.NotificationType == eNotificationType.CASTLEROOM_UPGRADED && n.Source is ICastleRoomController room && room.Id == roomId);
}
