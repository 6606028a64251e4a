/*
 * Moves a collection's rewards from configuration to the player in three separate steps.
 * ConvertRewards splits hero fragments that exceed the hero's cap into usable fragments and gold,
 * and only reads hero state. CreditRewards hands a batch to the reward screens for crediting and
 * returns it. ShowRewards later displays that returned batch without crediting it again.
 */
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.ChestRewards.Domain;

namespace Duskwold.Modules.Collections.Services;

/// <summary>
/// A collection's rewards: fragments a hero cannot use become gold at the rarity's rate; the batch is credited as the
/// reward screens credit theirs, and later shown on the chest opening of the "sun" chest when it holds a hero, else
/// in the rewards menu, as credited.
/// </summary>
public sealed class CollectionRewardService(IHeroesSystem heroesSystem, IGlobalsSystem globalsSystem, IChestRewardsService chestRewardsService,
    IRewardScreens rewardScreens) : ICollectionRewardService
{
    public const string ItemType = "Social";
    public const string Gold = "gold";
    public const float DefaultGoldValue = 5f;

    public IReadOnlyList<IChestReward> CreditRewards(string collectionId, IReadOnlyList<IChestReward> rewards)
    {
        // The conversion may replace entries, so the returned batch, not the list passed in, is
        // what was credited and what ShowRewards should receive.
        var batch = rewards.Any(r => r.RewardType == eRewardType.Hero) ? chestRewardsService.TryConvertHeroTokenRewards(rewards.ToList()) : rewards;
        rewardScreens.Credit(batch, ItemType, collectionId);
        return batch;
    }

    public void ShowRewards(string collectionId, IReadOnlyList<IChestReward> credited)
    {
        if (credited.Any(r => r.RewardType == eRewardType.Hero))
            rewardScreens.ShowChestOpening(ChestsConstants.SUN_CHEST_ID, ItemType, collectionId, credited, null, credited: true);
        else
            rewardScreens.ShowRewards(credited, ItemType, collectionId, null, credited: true);
    }

    public List<ICollectionReward> ConvertRewards(IReadOnlyList<ICollectionReward> rewards)
    {
        var converted = new List<ICollectionReward>(rewards.Count);
        foreach (var reward in rewards)
        {
            // The type is tested first, so heroes are looked up for hero rewards only; a hero the
            // system cannot find keeps its reward unchanged.
            if (reward.Type != eRewardType.Hero || !heroesSystem.TryFind(reward.Id, out var hero))
            {
                converted.Add(reward);
                continue;
            }
            var max = hero.Model.GetCurrentMaxFragments();
            var have = hero.Model.Fragments;
            var total = have + reward.Amount;
            // Landing exactly on the cap still counts as fitting. With a cap of 100 and 90 held,
            // 10 fragments pass whole, while 25 become 10 fragments and 15 excess.
            if (total <= max)
            {
                converted.Add(reward);
                continue;
            }
            // A hero already at the cap gets no fragment entry, which avoids a reward of amount 0.
            if (max - have > 0)
                converted.Add(new CollectionReward(eRewardType.Hero, reward.Id, max - have));
            var excess = total - max;
            if (excess >= 1)
            {
                // The invariant upper case keeps the key the same under every system culture; at a
                // rate of 5, an excess of 15 gives 75 gold.
                var rate = globalsSystem.GetFloat("HERO_FRAGMENTS_" + hero.Model.StaticModel.Rarity.ToString().ToUpperInvariant() + "_GOLD_VALUE", DefaultGoldValue);
                // Halves round to the even number: a rate of 2.5 gives 2 gold for 1 fragment and 8
                // for 3.
                converted.Add(new CollectionReward(eRewardType.Resources, Gold, (int)Math.Round(rate * excess, MidpointRounding.ToEven)));
            }
        }
        return converted;
    }
}
