/*
 * Checks the currencies, the main character's row, the configuration row and the products and
 * offers of the store. Single rows that must exist are looked up by their fixed key, while the
 * tables are walked row by row. Products of both kinds are tested for the currencies they name,
 * and the in-app ones also for their managers. Cyclic offers come last and are tied back to the
 * in-app products by id.
 */
namespace Duskwold.Tests.Content.Rules;

/// <summary>The resources table, the main character, the configuration row and the store products.</summary>
public sealed class ResourceRules : IContentRule
{
    /// <summary>
    /// Order counts as well as content, because the comparison below goes element by element.
    /// </summary>
    private static readonly string[] PremiumRows = ["gems", "storage_box", "dungeon_party_extra_slots"];

    public void Check(ContentCheckContext context)
    {
        var model = context.Model;
        // Keeps the order in which the table yields its rows, so moving a premium row can fail the
        // check even if the set of rows is unchanged.
        var premium = model.resources.Values.Where(r => r.premium).Select(r => r.id).ToList();
        if (!premium.SequenceEqual(PremiumRows))
            context.Fail("resources", "", "premium", "the premium rows are [" + string.Join(", ", premium) + "], not gems first, storage_box and dungeon_party_extra_slots");
        // Each threshold is compared with the next one, and equal neighbours fail: [60, 300, 300]
        // is refused at its last pair. A single threshold makes no pair and passes, while a null
        // or empty range is refused before the pairs are read.
        if (!model.resources.TryGetValue("time", out var time))
            context.Fail("resources", "time", "", "the row that prices time is missing");
        else if (time.premium_conversion_range == null || time.premium_conversion_range.Length == 0
                 || time.premium_conversion_range.Zip(time.premium_conversion_range.Skip(1)).Any(p => p.Second <= p.First))
            context.Fail("resources", "time", "premium_conversion_range", "the thresholds must rise");
        // The row that prices time is left out, so it needs neither a currency name nor an icon.
        foreach (var (id, row) in model.resources.Where(r => r.Key != "time"))
        {
            context.Text("resources", id, "id", "CURRENCY", id.ToUpperInvariant() + "_NAME");
            context.Sprite("resources", id, "id", "icon_currency_" + id);
        }

        if (!model.characters.TryGetValue("MAIN_CHARACTER", out var main))
            context.Fail("characters", "MAIN_CHARACTER", "", "the main character's row is missing");
        else
        {
            context.Exists("characters", "MAIN_CHARACTER", "exp_curve", main.exp_curve, model.leveling, "leveling");
            context.Exists("characters", "MAIN_CHARACTER", "hp_curve", main.hp_curve, model.leveling, "leveling");
        }
        if (!model.config.ContainsKey("config"))
            context.Fail("config", "config", "", "the configuration row is missing");

        foreach (var (id, product) in model.inApps)
        {
            // Each slot's value travels with its field name, so that a failure points to the slot
            // at fault.
            foreach (var (resource, field) in new[]
                     {
                         (product.resource1, "resource1"), (product.resource2, "resource2"), (product.resource3, "resource3"),
                         (product.resource4, "resource4"), (product.resource5, "resource5"),
                     })
            {
                // An empty text, "-" or "none" marks a slot that gives nothing; pseudo-currencies
                // are not looked up either.
                if (resource is "" or "-" or "none" || ContentCheckContext.IsPseudoCurrency(resource))
                    continue;
                // Tested before the currency lookup, so that an alias gives a warning here instead
                // of going through that lookup.
                if (ContentCheckContext.JewelAliases.Contains(resource))
                    context.Warn("inApps", id, field, "store products are granted as written, so \"" + resource + "\" is not mapped to the player's jewel");
                else
                    context.Currency("inApps", id, field, resource, jewelAliases: false);
            }
            foreach (var manager in product.managers)
                context.Exists("inApps", id, "managers", manager, model.managers, "managers");
        }
        foreach (var (id, product) in model.inGames)
        {
            context.Currency("inGames", id, "resource", product.resource, jewelAliases: false);
            context.Currencies("inGames", id, "result_resources", product.resultResources, jewelAliases: false);
            context.Paired("inGames", id, "result_resources", product.resultResources.Count, "amount_results", product.amountResults.Count);
            // An empty list means that the product has no first-purchase extra; once filled, it
            // needs one entry per result resource.
            if (product.first_purchase_extra_resources.Count > 0)
                context.Paired("inGames", id, "result_resources", product.resultResources.Count, "first_purchase_extra_resources",
                    product.first_purchase_extra_resources.Count);
        }
        // A missing offers table counts as empty.
        foreach (var (id, offer) in model.cyclicOffers ?? [])
        {
            // The screens look an offer up by its in-app id, so a row keyed otherwise is never shown.
            if (offer.id != offer.in_app_id)
                context.Fail("cyclicOffers", id, "in_app_id", "an offer's id equals its in-app id, or the screens never find it");
            context.Exists("cyclicOffers", id, "in_app_id", offer.in_app_id, model.inApps, "inApps");
            if (offer.group_id.Length == 0)
                context.Fail("cyclicOffers", id, "group_id", "an offer belongs to a group");
            if (offer.duration < 1)
                context.Fail("cyclicOffers", id, "duration", "an offer runs for at least a second");
        }
    }
}
