using Duskwold.Modules.Witch.Persistence;

namespace Duskwold.Modules.Witch.Domain;

/// <summary>The witch's readings: pay a bet, lay the cards, hold the reward until it is claimed.</summary>
public interface IWitchSystem
{
    /// <summary>The reward of the last offering until it is claimed; none when nothing is pending.</summary>
    IWitchRewardController? Reward { get; }

    bool IsOfferingInProgress { get; }

    int BetsDone { get; }

    void Initialize();

    void Tick(float deltaTime);

    void Dispose();

    int GetOfferingCost(string betId);

    bool MakeOffering(string betId);

    void ClaimReward();

    void Load(WitchSaveModel? save);

    WitchSaveModel Save();
}
