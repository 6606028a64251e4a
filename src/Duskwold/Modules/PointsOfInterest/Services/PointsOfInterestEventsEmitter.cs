/*
 * Receives the calls controllers make when a point changes and passes each on to the save,
 * notifications, menus, sounds, quests and event tallies. A handler does not change the point
 * itself, so the controller should have updated its model before calling, or the save would hold
 * the earlier state. Notifications work in pairs: one raised with a given availability flag has to
 * be dismissed with the same flag. Claiming takes two calls, one that hands out the rewards and
 * one that saves and redraws.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Server.Save;
using Duskwold.Modules.UserInterface.Domain;

namespace Duskwold.Modules.PointsOfInterest.Services;

/// <summary>
/// What a point's changes cause outside it: the notification strip, a save after each change the player makes, the
/// open menus' redraws, sounds, quest statistics, the weekly event's tallies, the resource limits and the rewards
/// screen. A deactivation by an availability change only takes its notification away; the next save keeps it.
/// </summary>
public sealed class PointsOfInterestEventsEmitter : IPointsOfInterestEventsListener
{
    public const string ITEM_TYPE = "Adventures";
    /// <summary>
    /// Keys of the global quest statistics, raised by 1 per completed adventure and per dungeon
    /// won.
    /// </summary>
    public const string ADVENTURES_COUNT = "ADVENTURES_COUNT";
    public const string DUNGEONS_COUNT = "DUNGEONS_COUNT";

    [Inject] private ISaveService _save = null!;
    [Inject] private IPointsOfInterestRewardLimits _limits = null!;
    /// <summary>
    /// The services from here down may be missing, in which case their effects are skipped; the
    /// save and the reward limits are required.
    /// </summary>
    [Inject(Optional = true)] private IRewardScreens? _rewardScreens = null;
    [Inject(Optional = true)] private INotificationsService? _notifications = null;
    [Inject(Optional = true)] private IDuskSoundService? _sounds = null;
    [Inject(Optional = true)] private IUpdateQuestsUseCases? _quests = null;
    [Inject(Optional = true)] private IRotatingEventsProgressGoalsService? _eventGoals = null;
    [Inject(Optional = true)] private IOpenScreens? _menus = null;

    public void OnPoiActivated(IPointOfInterestController controller)
    {
        // Counted before the save below, so the tally is already raised when that runs.
        if (controller.Model.StaticModel.IsEvent && _eventGoals != null)
            _eventGoals.AdventuresActivated++;
        // The true flag stands for a point waiting on the map. Deactivation, dismissal and start
        // take this notification away by passing the same flag.
        Notify(controller, available: true);
        _save.Save();
        foreach (var menu in Menus())
            menu.OnPoiActivated(Id(controller));
        _sounds?.PlaySound(eSound.PointOfInterestAppear);
    }

    /// <summary>
    /// Removes only the notification of a waiting point; one raised with the false flag is left to
    /// the claim or finalize handler.
    /// </summary>
    public void OnPoiDeactivated(IPointOfInterestController controller) => Dismiss(controller, available: true);

    public void OnAdventurePoiDismissed(IPointOfInterestAdventureController adventure)
    {
        _save.Save();
        Dismiss(adventure, available: true);
        foreach (var menu in Menus())
            menu.OnAdventurePoiDismissed(Id(adventure));
    }

    public void OnAdventurePoiStarted(IPointOfInterestAdventureController adventure)
    {
        _save.Save();
        Dismiss(adventure, available: true);
        foreach (var menu in Menus())
            menu.OnAdventurePoiStarted(Id(adventure));
        _sounds?.PlaySound(eSound.PointOfInterestStarted);
    }

    public void OnAdventurePoiCompleted(IPointOfInterestAdventureController adventure)
    {
        if (adventure.Model.StaticModel.IsEvent && _eventGoals != null)
            _eventGoals.AdventuresCompleted++;
        // The false flag selects the notification of a finished adventure, which stays until
        // OnAdventurePoiClaimed dismisses it.
        Notify(adventure, available: false);
        _quests?.AddQuestStatisticIntValue(ADVENTURES_COUNT, 1, eStatisticType.Global, true);
        _save.Save();
        foreach (var menu in Menus())
            menu.OnPoiProgressFinished(Id(adventure));
        _sounds?.PlaySound(eSound.PointOfInterestFinished);
    }

    /// <summary>
    /// Counts every reward against its limit, then hands the batch to the rewards screen, which credits it as it opens.
    /// An option without rewards shows no empty screen.
    /// </summary>
    public void ClaimAdventurePoiRewards(IPointOfInterestAdventureController adventure, IReadOnlyList<IPointOfInterestRewardModel> rewards)
    {
        // Limits are raised by the final amounts, bonuses included, not by the configured base
        // amounts.
        foreach (var reward in rewards)
            _limits.IncreaseCurrencyCounter(reward.Id, reward.Amount);
        // Rewards of zero or less are left out, so amounts of 5 and 0 give a batch of one. Nothing
        // is saved here; OnAdventurePoiClaimed does that.
        var batch = rewards.Where(r => r.Amount > 0)
            .Select(r => (IChestReward)new ChestReward(r.Type, r.Id, r.Amount, false)).ToList();
        if (batch.Count > 0)
            _rewardScreens?.ShowRewards(batch, ITEM_TYPE, Id(adventure), null);
    }

    public void OnAdventurePoiClaimed(IPointOfInterestAdventureController adventure)
    {
        // Matches the false flag used on completion; passing true would look for the waiting
        // point's notification and leave this one up.
        Dismiss(adventure, available: false);
        _save.Save();
        foreach (var menu in Menus())
            menu.OnPoiClaimed(Id(adventure));
    }

    public void OnDungeonPoiFinalized(IPointOfInterestDungeonController dungeon, bool completedSuccessfully)
    {
        // FinalizeDungeon calls this after deactivating the point, so the result comes as an
        // argument because the dungeon may already have been left. A defeat skips only the
        // statistic; the dismissal, save and redraw still happen.
        if (completedSuccessfully)
            _quests?.AddQuestStatisticIntValue(DUNGEONS_COUNT, 1, eStatisticType.Global, true);
        Dismiss(dungeon, available: false);
        _save.Save();
        foreach (var menu in Menus())
            menu.OnDungeonPoiFinalized(Id(dungeon));
    }

    private void Notify(IPointOfInterestController point, bool available)
    {
        // A null kind means this point has no notification for the flag, and nothing is sent.
        if (PointOfInterestNotifications.Kind(point, available) is { } kind)
            _notifications?.Notify(point, kind);
    }

    private void Dismiss(IPointOfInterestController point, bool available)
    {
        // Matches the source by reference as well as by kind, so another point's notification of
        // the same kind stays up.
        if (PointOfInterestNotifications.Kind(point, available) is { } kind)
            _notifications?.DismissFirst(n => ReferenceEquals(n.Source, point) && n.NotificationType == kind);
    }

    private static string Id(IPointOfInterestController point) => point.Model.StaticModel.Id;

    /// <summary>
    /// The copy lets a menu open or close during a redraw without disturbing the caller's loop.
    /// Without the screens service the list is empty.
    /// </summary>
    private List<IPointsOfInterestRefreshMenu> Menus() => _menus?.GetListeningMenus<IPointsOfInterestRefreshMenu>().ToList() ?? [];
}
