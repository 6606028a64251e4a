using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.RotatingEvents.Persistence;

namespace Duskwold.TestSupport;

/// <summary>
/// A weekly event that has started, with its battles and no reward steps, for the battle tests that need a running
/// event and nothing else of it: it is its own controller, model and template; the score it is given is the
/// subclass's to keep, and it ends when told.
/// </summary>
public abstract class RunningEventFake(IReadOnlyList<string> battles) : IRotatingEventsSystem, IRotatingEventController, IRotatingEventModel,
    IRotatingEventStaticModel, IRotatingEventDynamicModel
{
    /// <summary>False for a composition without the event: nothing is announced and no score is kept.</summary>
    public bool HasEvent { get; protected init; } = true;

    public IRotatingEventController? EventController => this;

    public string? RewardsPendingEventId => null;

    public IRotatingEventModel Model => this;

    public bool HasFinished { get; set; }

    public bool IsActive => !HasFinished;

    public bool HasStarted { get; set; } = true;

    public int TimeToStart => 0;

    public int TimeToFinish => HasFinished ? 0 : 86400;

    public bool ShouldShowCountdown => !HasFinished;

    public IRotatingEventStaticModel StaticModel => this;

    public IRotatingEventDynamicModel DynamicModel => this;

    public abstract int Score { get; }

    public int LastScoreGoal => 0;

    public float NormalizedProgressBetweenGoals => 0f;

    public IReadOnlyList<IRotatingEventRewardStaticModel> Rewards => [];

    public IReadOnlyList<IRotatingEventRewardStaticModel> PremiumRewards => [];

    public bool HasPremiumPass { get; set; }

    public bool[] ChestsOpened { get; } = new bool[RotatingEventsPersistentModel.ChestCount];

    public int ChestsOpenedCount => 0;

    bool IRotatingEventModel.HasWatchedGachaCinematic => false;

    public string Id => "EVENT";

    public string TemplateId => Id;

    public string CityId => "CITY_50";

    public IReadOnlyList<string> RewardIds => [];

    public IReadOnlyList<string> PremiumRewardIds => [];

    public IReadOnlyList<int> ProgressGoals => [];

    public IReadOnlyList<string> Battles => battles;

    public string PremiumResearchRewardID => "";

    public bool HasSoloRanking => false;

    public bool hasCountryRanking => false;

    public IReadOnlyList<string> SoloRankingRewards => [];

    public string EventType => "";

    public string BannerIcon => "";

    public long StartTimestamp => 0;

    public long ShowTimestamp => 0;

    public long FinishTimestamp => long.MaxValue;

    public abstract void AddScore(int amount);

    public int FindRewardIndex(string rewardId, out bool isPremiumReward)
    {
        isPremiumReward = false;
        return -1;
    }

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public void Tick(float deltaTime)
    {
    }

    public bool IsRewardClaimed(string rewardId) => false;

    public bool CanClaimAnyReward() => false;

    public bool CanClaimReward(string rewardId) => false;

    public void ClaimReward(string rewardId, Action<bool> onRewardClaimed) => onRewardClaimed(false);

    public void PurchasePremiumPass()
    {
    }

    public void MarkChestAsOpened(int index)
    {
    }

    public void MarkGachaCinematicAsWatched()
    {
    }

    public void ResetChestOpened()
    {
    }

    public bool[] GetChestsOpened() => ChestsOpened;

    public bool HasWatchedGachaCinematic() => false;

    public IRotatingEventRewardStaticModel? GetRewardStaticModel(string rewardStaticId) => null;

    public RotatingEventsPersistentModel Save() => new();

    public void Load(RotatingEventsPersistentModel record)
    {
    }

    public void PostLoad(RotatingEventsPersistentModel record)
    {
    }

    public void ClearRewardsPendingEventId()
    {
    }
}

/// <summary>No weekly event announced: the event battles cannot be entered and no score is kept.</summary>
public sealed class NoEventFake : RunningEventFake
{
    public NoEventFake() : base([]) => HasEvent = false;

    public override int Score => 0;

    public override void AddScore(int amount)
    {
    }
}
