namespace Duskwold.UI.Screens.Witch.Services;

/// <summary>The reading on screen, read live from the pending reward.</summary>
public interface IWitchRewardUIModel
{
    string RewardId { get; }

    bool IsAttackReward { get; }

    bool IsChronomancyReward { get; }

    /// <summary>The major card's picture.</summary>
    string MajorIcon { get; }

    /// <summary>The reward's name.</summary>
    string RewardName { get; }

    int MinorCount { get; }

    /// <summary>The bet's own power, counted before any card.</summary>
    int BasePower { get; }

    /// <summary>The amount before any multiplier.</summary>
    double BaseAmount { get; }

    /// <summary>"+{0}" of the card's power (a video card shows +0 until its video was watched).</summary>
    string PowerFormatted(int minorArcanaIndex);

    /// <summary>The card's power as it counts now (a video card's 0 until its video was watched).</summary>
    int Power(int minorArcanaIndex);

    bool IsVideo(int minorArcanaIndex);

    bool HasVideoReward { get; }

    bool HasVideoMultiplierApplied { get; }

    /// <summary>The amount as shown: a duration for a time skip, "x" and the loot multiplier for a raid, else a short number.</summary>
    string GetAmountFormatted(bool includeMultipliers, int lastMinorArcanaIndex);

    string ResourceIcon { get; }

    /// <summary>The currency the reward pays; empty for a raid or a time skip.</summary>
    string ResourceType { get; }

    /// <summary>The amount under the multiplier the turned cards reach.</summary>
    double CurrentAmount { get; }

    /// <summary>The amount with the video card counted at full power.</summary>
    double MaxAmount { get; }

    /// <summary>An amount of this reward as shown (a duration, a loot multiplier or a short number).</summary>
    string FormatAmount(double amount);

    void ApplyVideoMultiplier();
}
