/*
 * Starts chest spins on the server and turns the prizes that come back into rewards. LaunchSpin
 * only hands raw prizes to its callback; making rewards of them is a separate call to
 * CreateChestRewards. That call expands each prize through RewardsOf, merges equal rewards and
 * ends with TryConvertHeroTokenRewards, which swaps surplus hero fragments for tokens. Hero
 * fragments are read here but not changed.
 */
using Duskwold.Engine;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Server.Entities.Gacha;
using Duskwold.Server.Model;

namespace Duskwold.Modules.ChestRewards.Services;

/// <summary>
/// Chest spins on the server and their prizes as rewards. Prizes merge by kind and id; fragments a hero cannot use
/// any more become tokens of its rarity, summed per rarity and placed after every other reward.
/// </summary>
public sealed class ChestRewardsService(
    IChestRewardsDimensionService dimensionService,
    GachaSpinSystem spinSystem,
    IChestRewardsResourcesService resourcesService,
    IJewelsService jewelsService,
    IHeroesSystem heroesSystem,
    Log log) : IChestRewardsService
{
    public const string CITY_CURRENCY_TYPE_JSON = "CITY_CURRENCY";
    public const string TokenPrefix = "token_";

    public void LaunchSpin(string spinId, Action<GachaPrizesModel[]>? onSuccess, Action<int>? onFailure)
    {
        // The variant is state on the spin system, not an argument of the launch, so it must be
        // set before each spin; otherwise the value of an earlier spin would still stand.
        spinSystem.Variant = dimensionService.GetCardRewardDimension(spinId);
        spinSystem.LaunchSpin(spinId, prizes => onSuccess?.Invoke(prizes), code =>
        {
            log.Warning($"Failed to launch card spin {spinId} with error {code}");
            onFailure?.Invoke(code);
        });
    }

    public IReadOnlyList<IChestReward> CreateChestRewards(IEnumerable<GachaPrizesModel> prizes)
    {
        var merged = new List<IChestReward>();
        foreach (var prize in prizes)
        {
            foreach (var reward in RewardsOf(prize))
            {
                // Kind and id must both match, since a card and a resource could share an id. The
                // first reward seen keeps its place in the list and absorbs the later ones.
                var same = merged.Find(r => r.RewardType == reward.RewardType && string.Equals(r.RewardId, reward.RewardId, StringComparison.Ordinal));
                if (same != null)
                    same.Merge(reward);
                else
                    merged.Add(reward);
            }
        }
        // Conversion comes after merging because it measures each entry alone against the
        // fragments held: with 8 of 10 held, two separate rewards of 2 would each seem to fit,
        // though together they overflow by 2.
        return TryConvertHeroTokenRewards(merged);
    }

    /// <summary>
    /// Splits each hero reward into the part that still fits under the hero's current maximum and
    /// an excess paid as tokens. With 8 fragments held, a maximum of 10 and a reward of 5, the
    /// excess is 3: 2 fragments stay and 3 tokens are added. Other kinds pass through unchanged,
    /// and the input list is not modified.
    /// </summary>
    public List<IChestReward> TryConvertHeroTokenRewards(List<IChestReward> mergedRewards)
    {
        var result = new List<IChestReward>(mergedRewards.Count);
        var tokens = new List<(eCollectionCardRarity Rarity, int Amount)>();
        foreach (var reward in mergedRewards)
        {
            if (reward.RewardType != eRewardType.Hero)
            {
                result.Add(reward);
                continue;
            }
            // A reward for a hero the system does not know is dropped, with neither fragments nor
            // tokens given.
            if (heroesSystem.Find(reward.RewardId) is not { } hero)
                continue;
            var amount = (int)reward.Amount;
            var excess = hero.Model.Fragments + amount - hero.Model.GetCurrentMaxFragments();
            if (excess <= 0)
            {
                result.Add(reward);
                continue;
            }
            var rarity = hero.Model.StaticModel.Rarity;
            var index = tokens.FindIndex(t => t.Rarity == rarity);
            if (index < 0)
                tokens.Add((rarity, excess));
            else
                tokens[index] = (rarity, tokens[index].Amount + excess);
            // When nothing fits, the hero entry is left out altogether, so no reward of zero
            // fragments appears.
            if (amount - excess >= 1)
                result.Add(new ChestReward(eRewardType.Hero, reward.RewardId, amount - excess, reward.IsServerReward));
        }
        // Token ids are the prefix plus the rarity's name in lower case, so Common gives
        // "token_common"; renaming an enum member would change the id.
        foreach (var (rarity, amount) in tokens)
            result.Add(new ChestReward(eRewardType.Resources, TokenPrefix + rarity.ToString().ToLowerInvariant(), amount, false));
        return result;
    }

    /// <summary>
    /// Runs lazily, as the caller's loop asks for rewards. An unknown prize type is logged and
    /// yields nothing, so the other prizes still come through.
    /// </summary>
    private IEnumerable<IChestReward> RewardsOf(GachaPrizesModel prize)
    {
        switch (prize.Type)
        {
            case GachaType.RESOURCES when prize.json == CITY_CURRENCY_TYPE_JSON:
                // Each unit of the value draws its own resource: a value of 3 can give three
                // different ones, and repeats are merged by CreateChestRewards.
                for (var roll = 0; roll < prize.value; roll++)
                {
                    var (resource, amount) = resourcesService.GetRandomResourceProductionPerMinute();
                    yield return new ChestReward(eRewardType.Resources, resource, amount, true);
                }
                break;
            case GachaType.RESOURCES:
                yield return new ChestReward(eRewardType.Resources, jewelsService.TransformJewel(prize.json), prize.value, true);
                break;
            case GachaType.ITEMS:
                yield return new ChestReward(eRewardType.Card, prize.json, prize.value, true);
                break;
            case GachaType.ARCANE:
                yield return new ChestReward(eRewardType.Arcane, prize.json, prize.value, true);
                break;
            case GachaType.HERO:
                yield return new ChestReward(eRewardType.Hero, prize.json, prize.value, true);
                break;
            default:
                log.Warning($"unhandled gacha prize type = {prize.Type}");
                break;
        }
    }
}
