using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.Currencies.Domain;

namespace Duskwold.Modules.ChestRewards.UseCases;

/// <summary>A developer's batch of every kind of reward, shown (and so credited) by the rewards menu.</summary>
public sealed class ChestRewardsShortcuts(ICurrencyService currencies, IRewardScreens screens)
{
    // The shield and the event's chest are not rewards a batch can carry; the storage box is bought, never given.
    private static readonly string[] NotGiven = ["shield", "event_monster_chest", "storage_box"];

    public void GiveAllPossibleRewards()
    {
        var rewards = currencies.NonPremiumResourceTypes.Concat(currencies.PremiumResourceTypes)
            .Where(type => !NotGiven.Contains(type))
            .Select(IChestReward (type) => new ChestReward(eRewardType.Resources, type, 5, false))
            .Append(new ChestReward(eRewardType.Location, "DRAGON_CAVE", 1, false))
            .Append(new ChestReward(eRewardType.VictoryPoints, "", 100, false))
            .ToList();
        screens.ShowRewards(rewards, "", "", null);
    }
}
