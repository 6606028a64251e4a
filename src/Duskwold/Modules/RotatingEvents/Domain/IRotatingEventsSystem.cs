using Duskwold.Modules.RotatingEvents.Persistence;

namespace Duskwold.Modules.RotatingEvents.Domain;

/// <summary>
/// The weekly event: whether one runs, its score (event battles won add their victory points through
/// <see cref="AddScore"/>), its reward steps and claims, the premium pass and the event chest board.
/// </summary>
public interface IRotatingEventsSystem
{
    /// <summary>The server announced an event and the feature is unlocked.</summary>
    bool HasEvent { get; }

    IRotatingEventController? EventController { get; }

    /// <summary>The run that has just finished, whose ranking rewards are to be offered.</summary>
    string? RewardsPendingEventId { get; }

    void Initialize();

    void Dispose();

    void Tick(float deltaTime);

    /// <summary>Adds to the event score; callers check that the event runs.</summary>
    void AddScore(int amount);

    bool IsRewardClaimed(string rewardId);

    bool CanClaimAnyReward();

    bool CanClaimReward(string rewardId);

    void ClaimReward(string rewardId, Action<bool> onRewardClaimed);

    void PurchasePremiumPass();

    void MarkChestAsOpened(int index);

    void MarkGachaCinematicAsWatched();

    void ResetChestOpened();

    bool[] GetChestsOpened();

    bool HasWatchedGachaCinematic();

    IRotatingEventRewardStaticModel? GetRewardStaticModel(string rewardStaticId);

    RotatingEventsPersistentModel Save();

    void Load(RotatingEventsPersistentModel record);

    void PostLoad(RotatingEventsPersistentModel record);

    void ClearRewardsPendingEventId();
}
