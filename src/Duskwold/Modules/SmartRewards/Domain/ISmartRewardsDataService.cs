namespace Duskwold.Modules.SmartRewards.Domain;

/// <summary>The player's state as the reward dealer weighs a card.</summary>
public interface ISmartRewardsDataService
{
    bool IsValidReward(string card, string deckAmountTemplate);

    /// <summary>The currency id a card grants; null when there is nothing to grant for it now.</summary>
    string? TransformToCurrency(string card);

    /// <summary>Draws the card's amount; 0 when the amount deck gives no whole number.</summary>
    int GetNextAmount(string resourceCard, string deckAmountTemplate);
}
