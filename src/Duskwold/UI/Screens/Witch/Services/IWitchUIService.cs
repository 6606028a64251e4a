namespace Duskwold.UI.Screens.Witch.Services;

/// <summary>The witch's actions as her screens take them.</summary>
public interface IWitchUIService
{
    bool IsOfferingInProgress { get; }

    /// <summary>The bet the footer has chosen (the first unlocked one until the player picks another); none when no bet is unlocked.</summary>
    string? SelectedBetId { get; set; }

    IWitchRewardUIModel? CreateRewardUIModel();

    /// <summary>The unlocked bets, in the bets' order, as the footer's selector shows them.</summary>
    IWitchBetSelectorUIModel CreateBetSelectorUIModel();

    IWitchResourceVideoUIModel CreateResourceVideoModel(IWitchRewardUIModel reward);

    /// <summary>None (logged) when the pending reward is no time skip.</summary>
    IWitchChronomancyVideoUIModel? CreateChronomancyVideoModel();

    /// <summary>Counts and reports that a video was offered for the reading.</summary>
    void OnWitchVideoPopupShown(IWitchRewardUIModel reward);

    /// <summary>Counts and reports that the offered video was watched; the bonus itself is the reading's to apply.</summary>
    void OnVideoPopupWatched(IWitchRewardUIModel reward);

    bool CanAffordOffering(string betId, out double missingAmount);

    bool MakeOffering(string betId);

    void ClaimReward();
}
