namespace Duskwold.UI.Screens.Witch.Services;

/// <summary>The witch's actions as her screens take them.</summary>
public interface IWitchUIService
{
    bool IsOfferingInProgress { get; }

    /// <summary>The bet the witch's button places: the first one unlocked; none when no bet is.</summary>
    string? SelectedBetId { get; }

    IWitchRewardUIModel? CreateRewardUIModel();

    bool CanAffordOffering(string betId, out double missingAmount);

    bool MakeOffering(string betId);

    void ClaimReward();
}
