/*
 * Checks rows that are looked up by fixed names as well as the shape of the rows themselves. The
 * lists at the top hold the names that must exist or are allowed; Check goes through managers,
 * limits, decks, avatars, versions, friendship rewards, spins and collection cards in turn. Decks
 * get the most attention, because a reward card leads by its name to a second deck that holds its
 * amounts.
 */
using System.Globalization;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Managers.Domain;

namespace Duskwold.Tests.Content.Rules;

/// <summary>Managers, gameplay limits, decks, avatars and versions.</summary>
public sealed class EconomyRules : IContentRule
{
    /// <summary>
    /// Allowed in a manager's bonus_types besides the names of eBonusType; a new manager-only bonus
    /// has to be added here or its row fails.
    /// </summary>
    private static readonly string[] ManagerBonusIds =
    [
        ManagersConstants.MONSTER_EYE_GENERATION_EXTRA_AMOUNT_BONUS_TYPE, ManagersConstants.MONSTER_EYE_CAPACITY_BONUS_TYPE,
        ManagersConstants.ATTACK_COUNT_BONUS_TYPE, ManagersConstants.PICKAXE_GENERATION_EXTRA_AMOUNT_BONUS_TYPE,
        ManagersConstants.PICKAXE_CAPACITY_BONUS_TYPE, ManagersConstants.MINE_REWARDS_BONUS_TYPE, ManagersConstants.WITCH_REWARDS_BONUS_TYPE,
        ManagersConstants.NO_ADS_BONUS_TYPE, ManagersConstants.MAX_BUILD_JOBS_BASE, ManagersConstants.EXTRA_BUILD_JOBS_BONUS_TYPE,
    ];

    private static readonly string[] Limits =
    [
        "REVIEW", "EXCHANGES", "CHRONOMANCY", "VIDEO_MULTIPLIER_X2", "VIDEO_MULTIPLIER_REWARD", "POI_ADVENTURE_UNIQUE",
        "POI_ADVENTURE_REPEATABLE", "POI_DUNGEON_UNIQUE", "POI_DUNGEON_REPEATABLE",
    ];

    /// <summary>
    /// Written in lower case, so Check lowers a card before comparing it.
    /// </summary>
    private static readonly string[] SmartRewardCards = ["astral_essence", "key", "purple_scale", "pickaxe", "monster_eye", "chest", "gold", "jewel", "jewel_a", "jewel_b"];

    private static readonly string[] NamedDecks = ["ATTACK_CARD_CHANCE_DECK", "RESOURCE_TYPE_DECK2", "BARD_VIP_DELAY", "BARD_VIP_DELAY_NOADS",
        "BARD_VIP_REWARD", "BARD_VIP_CITY_RESOURCES_AMOUNT", "ATTACK_REWARD", "DUNGEON_ARCANA_REWARD"];

    public void Check(ContentCheckContext context)
    {
        var model = context.Model;
        foreach (var (id, manager) in model.managers)
        {
            context.Paired("managers", id, "bonus_types", manager.bonus_types.Count, "bonus_values", manager.bonus_values.Count);
            foreach (var bonus in manager.bonus_types)
                context.Member("managers", id, "bonus_types", bonus, Enum.GetNames<eBonusType>().Concat(ManagerBonusIds), "the bonus types and manager bonus ids");
        }
        // A manager missing here is reported under its own id, as there is no row to point at.
        foreach (var manager in new[] { ManagersConstants.MANAGER_NO_ADS_ID, ManagersConstants.PRODUCTION_MANAGER_ID, "FOREMAN" }.Where(m => !model.managers.ContainsKey(m)))
            context.Fail("managers", manager, "", "the manager is missing");
        foreach (var limit in Limits.Where(l => !model.gameplayLimits.ContainsKey(l)))
            context.Fail("gameplayLimits", limit, "", "the limit is missing, so it is never reached");

        foreach (var deck in NamedDecks.Where(d => !model.decks.ContainsKey(d)))
            context.Fail("decks", deck, "", "the deck is missing");
        // A deck that is absent was already reported by the loop above, so only an existing one is
        // tested for the flag.
        if (model.decks.TryGetValue("RESOURCE_TYPE_DECK2", out var resourceDeck) && !resourceDeck.dynamic)
            context.Fail("decks", "RESOURCE_TYPE_DECK2", "dynamic", "the resource-type deck is filled at run time");
        foreach (var (id, deck) in model.decks)
        {
            // An empty amount list is valid. Once it has entries it must match the cards: 3 cards
            // with 0 amounts pass, 3 with 2 do not.
            if (deck.amount.Count > 0 && deck.amount.Count != deck.cards.Count)
                context.Paired("decks", id, "cards", deck.cards.Count, "amount", deck.amount.Count);
            // "_DELAY" may stand anywhere because "BARD_VIP_DELAY_NOADS" carries a further suffix,
            // whereas "_AMOUNT" must end the id.
            if (id.EndsWith("_AMOUNT", StringComparison.Ordinal) || id.Contains("_DELAY", StringComparison.Ordinal))
            {
                // NumberStyles.None admits digits only, so "-5", "+5", " 5" and "1.5" are all
                // reported while "0" passes.
                foreach (var card in deck.cards.Where(c => !int.TryParse(c, NumberStyles.None, CultureInfo.InvariantCulture, out _)))
                    context.Fail("decks", id, "cards", "\"" + card + "\" is not a whole number");
            }
        }
        // Each pair is a reward deck and the prefix of its amount decks: card "GOLD" in
        // "BARD_VIP_REWARD" needs the deck "BARD_VIP_GOLD_AMOUNT", and in "ATTACK_REWARD" it needs
        // "ATTACK_GOLD_AMOUNT".
        foreach (var rewardDeck in new[] { ("BARD_VIP_REWARD", "BARD_VIP_"), ("ATTACK_REWARD", "ATTACK_") })
        {
            if (!model.decks.TryGetValue(rewardDeck.Item1, out var deck))
                continue;
            foreach (var card in deck.cards)
            {
                // Case is judged apart from membership, so "Gold" is reported for its case but
                // still recognised as a card. The amount deck below is sought with the card as
                // written.
                if (card != card.ToUpperInvariant())
                    context.Fail("decks", rewardDeck.Item1, "cards", "smart-reward cards are written in upper case (\"" + card + "\")");
                context.Member("decks", rewardDeck.Item1, "cards", card.ToLowerInvariant(), SmartRewardCards, "the smart-reward cards");
                context.Exists("decks", rewardDeck.Item1, "cards", rewardDeck.Item2 + card + "_AMOUNT", model.decks, "decks");
            }
        }

        if (model.avatars?.ContainsKey("defaultAvatar") != true)
            context.Fail("avatars", "defaultAvatar", "", "the default avatar is missing");
        // Comparing with true makes a missing avatar table fail as well as one without an initial
        // avatar.
        if (model.avatars?.Values.Any(a => a.initial) != true)
            context.Fail("avatars", "", "initial", "no avatar is available from the start");
        foreach (var (id, version) in model.versions)
        {
            if (!Version.TryParse(id, out var parsed) || parsed.Build < 0)
                context.Fail("versions", id, "id", "a version id is \"major.minor.patch\"");
            context.Currencies("versions", id, "compensation_currencies", version.compensation_currencies, jewelAliases: true);
            context.Paired("versions", id, "compensation_currencies", version.compensation_currencies.Count, "compensation_amounts", version.compensation_amounts.Count);
        }
        if (model.versions.Count == 0)
            context.Fail("versions", "", "", "no row matches the app's version");
        foreach (var (id, reward) in model.friendshipRewards)
        {
            context.Paired("friendshipRewards", id, "rewards", reward.rewards.Count, "reward_ids", reward.reward_ids.Count);
            context.Paired("friendshipRewards", id, "rewards", reward.rewards.Count, "reward_amounts", reward.reward_amounts.Count);
            // The shorter list bounds the loop, so unequal lists, already reported above, cause no
            // index out of range.
            for (var i = 0; i < Math.Min(reward.rewards.Count, reward.reward_ids.Count); i++)
            {
                // Only "resource" rewards have their id checked as a currency; ids of other kinds
                // are not examined.
                if (reward.rewards[i] == "resource")
                    context.Currency("friendshipRewards", id, "reward_ids", reward.reward_ids[i], jewelAliases: true);
            }
        }
        foreach (var (id, spin) in model.spins)
        {
            // "none" marks a spin without a resource and is not looked up.
            if (spin.resource != "none")
                context.Currency("spins", id, "resource", spin.resource, jewelAliases: false);
        }
        foreach (var (id, card) in model.collectionCards ?? [])
            context.Sprite("collectionCards", id, "sprite", card.sprite);
    }
}
