/*
 * Checks chests, the spins behind them, chest paths, cards and collections, mostly by following
 * ids from one table to the next. A chest leads to its spin, and that spin must name a roll in the
 * server's gacha.json, which is read from disk apart from the model. A path names chests, a
 * collection names cards, and a collection's reward may name a currency, a card or a hero. Broken
 * rows are reported to the context and the check goes on.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Collections.Domain;
using Newtonsoft.Json.Linq;

namespace Duskwold.Tests.Content.Rules;

/// <summary>
/// Chests, chest paths, chest spins, card collections and their cards: lower-case chest ids with both chest
/// sprites, each chest's currency, spin and roll, its content and chance lists paired and of known kinds; the
/// collections' cards and rewards; the names of cards and collections under their localisation keys, which equal the
/// upper-case ids.
/// </summary>
public sealed class ChestRules : IContentRule
{
    /// <summary>The kinds of a chest's content rows and chance rows the contents popup draws.</summary>
    public static readonly string[] ContentCategories = ["collection_card", "arcane", "city_resource", "resource", "artifact"];

    /// <summary>The backgrounds the chest ceremony draws.</summary>
    public static readonly string[] Backgrounds = ["meadow", "dusk", "royal", "event"];

    public void Check(ContentCheckContext context)
    {
        var model = context.Model;
        // Read once before the loops, since every spin used by a chest is looked up in it.
        var gachas = ServerGachas();
        foreach (var (id, chest) in context.Rows(model.chestsNew, "chestsNew"))
        {
            // The id is compared with its key and the key with its lower-case form, since the
            // sprite names and the currency below are built from the key.
            if (chest.id != id || id != id.ToLowerInvariant())
                context.Fail("chestsNew", id, "id", "a chest's id is its key in lower case, as both chest-icon forms read it");
            context.Member<eCollectionCardRarity>("chestsNew", id, "rarity", chest.rarity ?? "");
            // A chest "royal" must have the currency "royal_chest", and that name must also be a
            // known resource.
            if (chest.currency_type != id + "_chest" || !context.IsResource(chest.currency_type))
                context.Fail("chestsNew", id, "currency_type", "a chest is held as the resource \"" + id + "_chest\"");
            context.Exists("chestsNew", id, "spin_id", chest.spin_id, model.spins, "spins");
            if (chest.required_keys < 0)
                context.Fail("chestsNew", id, "required_keys", "a chest needs no keys or some, never fewer");
            context.Member("chestsNew", id, "opening_background", chest.opening_background, Backgrounds, "the chest ceremony's backgrounds");
            context.Sprite("chestsNew", id, "id", "icon_chest_" + id);
            context.Sprite("chestsNew", id, "id", "icon_chest_" + id + "_shadow");
            context.Text("chestsNew", id, "id", "CHESTS", "UI_CHEST_" + id.ToUpperInvariant() + "_NAME");
            // A chance belongs to the rarity at the same position, so a longer list would have
            // entries with no rarity. A shorter one is accepted.
            if (chest.contains_hero_percentages.Count > Enum.GetValues<eCollectionCardRarity>().Length)
                context.Fail("chestsNew", id, "contains_hero_percentages", "holds one chance per hero rarity, in rarity order, so at most one per rarity");
            // Both lists are measured against the categories, so one content row is made of a
            // category, a type and an amount at the same index.
            context.Paired("chestsNew", id, "contains_categories", chest.contains_categories.Count, "contains_types", chest.contains_types.Count);
            context.Paired("chestsNew", id, "contains_categories", chest.contains_categories.Count, "contains_amounts", chest.contains_amounts.Count);
            for (var i = 0; i < chest.contains_categories.Count; i++)
            {
                context.Member("chestsNew", id, "contains_categories", chest.contains_categories[i], ContentCategories, "the content kinds");
                // Only a "resource" row has its type checked as a currency. The index is tested
                // because contains_types may be the shorter list, which has already been reported.
                if (chest.contains_categories[i] == "resource" && i < chest.contains_types.Count)
                    context.Currency("chestsNew", id, "contains_types", chest.contains_types[i], jewelAliases: false);
            }
            context.Paired("chestsNew", id, "chance_of", chest.chance_of.Count, "chance_of_percentages", chest.chance_of_percentages.Count);
            context.Paired("chestsNew", id, "chance_of", chest.chance_of.Count, "chance_of_amount", chest.chance_of_amount.Count);
            // Taking out the two resource kinds leaves collection_card, arcane and artifact as
            // kinds that may be given by chance.
            foreach (var kind in chest.chance_of)
                context.Member("chestsNew", id, "chance_of", kind, ContentCategories.Where(c => c is not ("resource" or "city_resource")), "the chance kinds");
        }
        // Only spins that some chest names are checked here. With no chests table the lookup gives
        // null, which is not true, so no spin is selected.
        foreach (var (id, spin) in model.spins.Where(s => model.chestsNew?.Values.Any(c => c.spin_id == s.Key) == true))
        {
            if (!gachas.ContainsKey(spin.gacha))
                context.Fail("spins", id, "gacha", "\"" + spin.gacha + "\" is no roll of the server's gacha.json, so the chest's spin is refused");
        }
        foreach (var (id, path) in context.Rows(model.chestPaths, "chestPaths"))
        {
            // An empty list would pass the loop below without a finding, so it is reported on its
            // own.
            if (path.chests.Count == 0)
                context.Fail("chestPaths", id, "chests", "a chest path gives its chests in turn, so it needs one");
            foreach (var chest in path.chests)
                context.Exists("chestPaths", id, "chests", chest, model.chestsNew, "chestsNew");
        }
        foreach (var (id, card) in context.Rows(model.collectionCards, "collectionCards"))
        {
            // The helper ties the key to the id, so the name text checked below is also the one
            // that screens reading by upper-case id will find.
            LocalizationKey(context, "collectionCards", id, card.localization_key);
            context.Member<eCollectionCardRarity>("collectionCards", id, "rarity", card.rarity);
            context.Sprite("collectionCards", id, "sprite", card.sprite);
            context.Text("collectionCards", id, "localization_key", "COLLECTION", "CARD_" + card.localization_key + "_NAME");
        }
        foreach (var (id, collection) in context.Rows(model.collections, "collections"))
        {
            LocalizationKey(context, "collections", id, collection.localization_key);
            context.Text("collections", id, "localization_key", "COLLECTION", "COLLECTION_" + collection.localization_key + "_NAME");
            context.Sprite("collections", id, "banner", collection.banner);
            if (collection.cards.Count == 0)
                context.Fail("collections", id, "cards", "a collection without cards can never be completed");
            foreach (var card in collection.cards)
                context.Exists("collections", id, "cards", card, model.collectionCards, "collectionCards");
            context.Paired("collections", id, "reward_types", collection.reward_types.Count, "reward_ids", collection.reward_ids.Count);
            context.Paired("collections", id, "reward_types", collection.reward_types.Count, "reward_amounts", collection.reward_amounts.Count);
            // The loop stops at the shorter list, as the difference was reported just above: with
            // 3 types and 2 ids, two rewards are checked.
            for (var i = 0; i < Math.Min(collection.reward_types.Count, collection.reward_ids.Count); i++)
                Reward(context, id, collection.reward_types[i], collection.reward_ids[i]);
        }
    }

    /// <summary>A collection's reward: a kind the collections grant, naming what exists.</summary>
    private static void Reward(ContentCheckContext context, string collection, string type, string id)
    {
        // The type decides which table the id must be found in. It is compared with the exact enum
        // member name, so "card" in lower case falls through to the error.
        switch (type)
        {
            case nameof(eRewardType.Resources):
                // A resource reward must be written under its real currency name; a jewel alias is
                // not accepted here.
                context.Currency("collections", collection, "reward_ids", id, jewelAliases: false);
                break;
            case nameof(eRewardType.Card):
                context.Exists("collections", collection, "reward_ids", id, context.Model.collectionCards, "collectionCards");
                break;
            case nameof(eRewardType.Hero):
                context.Exists("collections", collection, "reward_ids", id, context.Model.heroes, "heroes");
                break;
            default:
                context.Fail("collections", collection, "reward_types", "\"" + type + "\" is not a reward the collections grant (Resources, Card, Hero)");
                break;
        }
    }

    /// <summary>Names are read under the localisation key in some screens and under the upper-case id in others.</summary>
    private static void LocalizationKey(ContentCheckContext context, string table, string id, string key)
    {
        // The id "iron_guard" must have the key "IRON_GUARD". Upper-casing is culture-invariant,
        // so the result does not depend on the machine's language.
        if (key != id.ToUpperInvariant())
            context.Fail(table, id, "localization_key", "\"" + key + "\" differs from the upper-case id, which other screens read the name under");
    }

    /// <summary>
    /// Only the keys of the "gachas" object are used, as the names of the rolls. A missing file or
    /// malformed JSON throws here instead of becoming a finding.
    /// </summary>
    private static JObject ServerGachas() =>
        (JObject)JObject.Parse(File.ReadAllText(Path.Combine(ContentSet.ContentRoot(), "bundle", "server", "gacha.json")))["gachas"]!;
}
