using Duskwold.Modules.Decks.Domain;
using Duskwold.Modules.SmartRewards.Domain;

namespace Duskwold.Modules.SmartRewards.Services;

/// <summary>
/// Deals rewards card by card. Every card drawn in one call is set aside, valid or not, so one call never gives two
/// rewards of one card; each reward may draw as many cards as it takes to see every card of the deck once.
/// </summary>
public sealed class SmartRewardsService(IDeckSystem decks, ISmartRewardsDataService data) : ISmartRewardsService
{
    public IReadOnlyList<SmartReward> GetRewards(string deckId, string deckAmountTemplate, int maxRewards)
    {
        var rewards = new List<SmartReward>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < maxRewards; i++)
        {
            if (NextValidReward(deckId, deckAmountTemplate, seen) is not { } reward) break;
            rewards.Add(reward);
        }
        return rewards;
    }

    private SmartReward? NextValidReward(string deckId, string deckAmountTemplate, HashSet<string> seen)
    {
        var draws = decks.GetDeckCardsToFullDraw(deckId);
        for (var i = 0; i < draws; i++)
        {
            var card = decks.DrawCard(deckId);
            if (string.IsNullOrEmpty(card) || !seen.Add(card) || !data.IsValidReward(card, deckAmountTemplate)) continue;
            var amount = data.GetNextAmount(card, deckAmountTemplate);
            if (amount <= 0 || data.TransformToCurrency(card) is not { } currency) continue;
            return new SmartReward(currency, amount);
        }
        return null;
    }
}
