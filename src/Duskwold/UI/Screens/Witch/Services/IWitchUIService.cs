namespace Duskwold.UI.Screens.Witch.Services;

/// <summary>The witch's actions and questions as her screens and her part of the footer take them.</summary>
public interface IWitchUIService
{
    bool IsOfferingInProgress { get; }

    /// <summary>The bet the footer has chosen (the first unlocked one until the player picks another); none when no bet is unlocked.</summary>
    string? SelectedBetId { get; set; }

    /// <summary>The player picks the bet in the footer: it becomes the chosen one and its "new" mark goes.</summary>
    void ChooseBet(string betId);

    /// <summary>A bet has a "new" mark the player has not cleared by picking it in the footer.</summary>
    bool HasUnseenBet();

    /// <summary>The monster eyes as the footer shows them, read anew on each call.</summary>
    WitchMonsterEyesUIModel GetMonsterEyes();

    /// <summary>The multiplier a reading's power reaches, and in <paramref name="progress"/> how far it is (0 to 1) to the next one.</summary>
    int GetMultiplierForPower(int power, out float progress);

    /// <summary>The no-ads offer under the video popups is the royal one (the star); otherwise the legacy one (the video).</summary>
    bool IsNoAdsRoyal { get; }

    /// <summary>Buys the no-ads product from the video popups; <paramref name="done"/> runs once the purchase ends, whatever its outcome.</summary>
    void PurchaseNoAds(Action done);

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
