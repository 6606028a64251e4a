namespace Duskwold.Modules.SmartRewards.Domain;

/// <summary>Deals rewards from card decks that make sense for the player now.</summary>
public interface ISmartRewardsService
{
    /// <summary>
    /// Up to <paramref name="maxRewards"/> rewards of different cards from the deck <paramref name="deckId"/>, each
    /// amount drawn from the deck the template names with {0} = the card; fewer when the deck runs out of valid cards.
    /// </summary>
    IReadOnlyList<SmartReward> GetRewards(string deckId, string deckAmountTemplate, int maxRewards);
}
