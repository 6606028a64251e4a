/*
 * Checks the witch's content tables one by one and against each other. Check runs a private method
 * per group of rows; each reads its table through context.Rows and reports a broken rule with
 * context.Fail, which returns, so one run can list several faults. The order matters in one place:
 * CheckArcana hands back the card table, and the deck and card offer checks look their ids up in
 * it. Nothing is kept from one run to the next.
 */
using System.Globalization;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Server.Configuration;

namespace Duskwold.Tests.Content.Rules;

/// <summary>
/// The witch's tables: the five reward kinds with their names; the four bets with a cost and cards to draw, one at
/// least without requirements (the footer needs a bet to place); multipliers "x{n}" from x1 at 0 with rising powers;
/// the arcana (every reward kind a major, "x{n}" minors that fuse into an existing next card for two or more cards);
/// the two decks, paired lists of known cards of the deck's kind, the major deck with cards to draw; the card offers,
/// a minor card sold by an in-game product with a stock of one card at least.
/// </summary>
public sealed class WitchRules : IContentRule
{
    /// <summary>
    /// These ids serve as keys of two tables, the rewards and the arcana, so a kind added here
    /// needs both a reward row and a major card of the same id.
    /// </summary>
    public static readonly string[] RewardKinds =
        [WitchConstants.RESOURCE_TYPE, WitchConstants.ATTACK_TYPE, WitchConstants.MONSTER_EYE_TYPE, WitchConstants.PICKAXE_TYPE, WitchConstants.CHRONOMANCY_TYPE];

    /// <summary>
    /// The bets that must exist. A further row in the table is not refused for its id, but its
    /// numbers are checked like the others.
    /// </summary>
    public static readonly string[] Bets = [WitchConstants.BET_1, WitchConstants.BET_2, WitchConstants.BET_3, WitchConstants.BET_4];

    /// <summary>
    /// The kinds are compared with their exact case; only the deck's failure message lowers them.
    /// </summary>
    public const string Major = "Major";
    public const string Minor = "Minor";

    public void Check(ContentCheckContext context)
    {
        CheckRewards(context);
        CheckBets(context);
        CheckMultipliers(context);
        var arcana = CheckArcana(context);
        CheckDecks(context, arcana);
        CheckCardOffers(context, arcana);
    }

    private static void CheckRewards(ContentCheckContext context)
    {
        var rewards = context.Rows(context.Model.witchRewards, "witchRewards");
        foreach (var kind in RewardKinds.Where(k => !rewards.ContainsKey(k)))
            context.Fail("witchRewards", kind, "id", "the reward kind is missing: its major card could not be read");
        foreach (var (row, reward) in rewards)
        {
            // The loop above finds kinds without a row; this looks the other way, for rows whose
            // id is no known kind.
            context.Member("witchRewards", row, "id", reward.id, RewardKinds, "the witch's reward kinds");
            context.Text("witchRewards", row, "localization_key", "WITCH", reward.localization_key);
        }
    }

    private static void CheckBets(ContentCheckContext context)
    {
        var bets = context.Rows(context.Model.witchBets, "witchBets");
        foreach (var id in Bets.Where(id => !bets.ContainsKey(id)))
            context.Fail("witchBets", id, "id", "the bet is missing");
        foreach (var (row, bet) in bets)
        {
            if (bet.cost < 1)
                context.Fail("witchBets", row, "cost", "a bet costs at least one monster eye");
            if (bet.multiplier < 1)
                context.Fail("witchBets", row, "multiplier", "a bet draws at least one card");
            if (bet.initial_power < 0)
                context.Fail("witchBets", row, "initial_power", "must be 0 or more");
        }

        // The ids of the bets that have at least one requirement; a set, as several requirements
        // may name the same bet.
        var gated = context.Rows(context.Model.requirements, "requirements").Values
            .Where(r => r.owner_type == RequirementsConstants.WITCH_BET_TYPE).Select(r => r.owner_id).ToHashSet(StringComparer.Ordinal);
        // One bet outside the set is enough to pass. The count is tested first because All is true
        // for an empty table, and First would then throw; the missing bets are already reported
        // above. The failure has to name a row, so it takes the first id in ordinal order, which
        // is the same on every run.
        if (bets.Count > 0 && bets.Keys.All(gated.Contains))
            context.Fail("witchBets", bets.Keys.Order(StringComparer.Ordinal).First(), "id", "every bet waits on a \"WITCH_BET\" requirement: the footer would have no bet to place");
    }

    private static void CheckMultipliers(ContentCheckContext context)
    {
        var multipliers = context.Rows(context.Model.witchMultipliers, "witchMultipliers");
        if (!multipliers.TryGetValue("x1", out var first) || first.power_required != 0)
            context.Fail("witchMultipliers", "x1", "power_required", "x1 must be there and need no power: every reading reaches it");
        // Starts below zero so that x1, which needs a power of 0, passes the strict comparison in
        // the loop.
        var previous = -1;
        // Sorted by number and not by id, as text would put "x10" before "x2" and compare the
        // powers of the wrong neighbours.
        foreach (var (row, multiplier) in multipliers.OrderBy(m => m.Value.Multiplier))
        {
            if (multiplier.Multiplier < 1 || row != "x" + multiplier.Multiplier.ToString(CultureInfo.InvariantCulture))
                context.Fail("witchMultipliers", row, "id", "a multiplier's id is \"x\" and its whole number");
            else if (multiplier.power_required <= previous)
                context.Fail("witchMultipliers", row, "power_required", "each multiplier needs more power than the one below it");
            // Keeps the highest power so far, so a row that is too low does not lower the bar for
            // the next. With powers 0, 5, 3, 4 both the 3 and the 4 fail, as each is compared with
            // 5.
            previous = Math.Max(previous, multiplier.power_required);
        }
    }

    private static IReadOnlyDictionary<string, WitchArcaneGameStaticModel> CheckArcana(ContentCheckContext context)
    {
        var arcana = context.Rows(context.Model.witchArcana, "witchArcana");
        // A kind fails both when its card is absent and when the card is there but not a major
        // one.
        foreach (var kind in RewardKinds.Where(k => !arcana.TryGetValue(k, out var card) || card.arcane_type != Major))
            context.Fail("witchArcana", kind, "arcane_type", "every reward kind needs its major card");
        if (!arcana.ContainsKey("x2"))
            context.Fail("witchArcana", "x2", "id", "the first card a fusion makes, x2, is missing");
        foreach (var (row, card) in arcana)
        {
            context.Member("witchArcana", row, "arcane_type", card.arcane_type, [Major, Minor], "the arcana kinds");
            // Major cards are done here: the id format and the fusion fields are checked for minor
            // cards only.
            if (card.arcane_type != Minor)
                continue;
            if (!IsMultiplierCard(card.id))
                context.Fail("witchArcana", row, "id", "a minor card's id is \"x\" and its multiplier");
            // An empty target ends the fusion chain, so the costs of such a card are not looked
            // at.
            if (card.merges_into_id.Length == 0)
                continue;
            if (!arcana.TryGetValue(card.merges_into_id, out var next) || next.arcane_type != Minor)
                context.Fail("witchArcana", row, "merges_into_id", "\"" + card.merges_into_id + "\" is not a minor card a fusion could make");
            if (card.merge_cost < 2)
                context.Fail("witchArcana", row, "merge_cost", "a fusion uses up at least two cards");
            if (card.astral_essence_cost < 0)
                context.Fail("witchArcana", row, "astral_essence_cost", "must be 0 or more");
        }

        return arcana;
    }

    private static void CheckDecks(ContentCheckContext context, IReadOnlyDictionary<string, WitchArcaneGameStaticModel> arcana)
    {
        var decks = context.Rows(context.Model.witchDecks, "witchDecks");
        foreach (var (id, kind) in new[] { (WitchConstants.MAJOR_ARCANA_DECK_ID, Major), (WitchConstants.MINOR_ARCANA_DECK_ID, Minor) })
        {
            if (!decks.TryGetValue(id, out var deck))
            {
                context.Fail("witchDecks", id, "id", "the deck is missing");
                continue;
            }

            // The two lists are matched by position, a card with its count, so they must be
            // equally long.
            context.Paired("witchDecks", id, "cards", deck.cards.Count, "amount", deck.amount.Count);
            context.NoRepeats("witchDecks", id, "cards", deck.cards);
            // Reports unknown cards and cards of the other kind alike: a minor card in the major
            // deck fails although the arcana have it.
            foreach (var card in deck.cards.Where(c => !arcana.TryGetValue(c, out var row) || row.arcane_type != kind))
                context.Fail("witchDecks", id, "cards", "\"" + card + "\" is not a " + kind.ToLowerInvariant() + " card of \"witchArcana\"");
            if (deck.amount.Any(a => a < 0))
                context.Fail("witchDecks", id, "amount", "a card's count is 0 or more");
            // Counts of 0 are allowed one by one, but in the major deck at least one must be above
            // 0. The minor deck may hold nothing but zeros.
            if (kind == Major && !deck.amount.Any(a => a > 0))
                context.Fail("witchDecks", id, "amount", "the major deck needs cards to draw, or no reading has a reward");
        }
    }

    private static void CheckCardOffers(ContentCheckContext context, IReadOnlyDictionary<string, WitchArcaneGameStaticModel> arcana)
    {
        foreach (var (row, offer) in context.Rows(context.Model.witchCardOffers, "witchCardOffers"))
        {
            if (!arcana.TryGetValue(offer.arcane_id, out var card) || card.arcane_type != Minor)
                context.Fail("witchCardOffers", row, "arcane_id", "\"" + offer.arcane_id + "\" is not a minor card the deck could take");
            context.Exists("witchCardOffers", row, "in_game_id", offer.in_game_id, context.Model.inGames, "inGames");
            if (offer.amount < 1)
                context.Fail("witchCardOffers", row, "amount", "an offer's stock is at least one card");
        }
    }

    /// <summary>
    /// Takes "x" or "X" and then digits only: NumberStyles.None refuses signs and spaces, so "x2"
    /// passes while "x", "x+2", "x 2" and "x0" do not. The length is tested first, which keeps the
    /// index from failing on an empty id.
    /// </summary>
    private static bool IsMultiplierCard(string id) =>
        id.Length > 1 && id[0] is 'x' or 'X' && int.TryParse(id.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0;
}
