namespace Duskwold.Modules.Witch.Domain;

/// <summary>The pending reward of a reading: its amounts under the current and the largest multiplier, and its pay-out.</summary>
public interface IWitchRewardController
{
    IWitchRewardModel Model { get; }

    int BasePower { get; }

    double BaseAmount { get; }

    double CurrentAmount { get; }

    double MaxAmount { get; }

    IMajorArcaneModel MajorArcane { get; }

    IReadOnlyList<IMinorArcaneModel> MinorArcana { get; }

    int GetCurrentMultiplier(out float progress);

    void PrepareReward();

    void ApplyReward();
}
