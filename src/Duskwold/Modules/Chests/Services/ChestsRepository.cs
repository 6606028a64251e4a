/*
 * Converts the configured chest rows into the static models the chests module works with. The base
 * class takes the raw rows from GetGameStaticModels and turns each into a model with Convert,
 * which uses Rows to zip parallel columns into content and chance rows.
 */
using Duskwold.Framework.Shared.Repositories;
using Duskwold.Framework.Shared.Utils;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Chests.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Chests.Services;

/// <summary>
/// The "chestsNew" rows. A rarity that names no member is Common (logged); the content and chance rows are the
/// parallel columns up to the shortest of each three.
/// </summary>
public sealed class ChestsRepository(DuskwoldGameStaticModel configuration)
    : TemplateRepository<ChestGameStaticModel, IChestStaticModel>, IChestsRepository
{
    /// <summary>
    /// A configuration without this section gives an empty dictionary, so there are no chests
    /// rather than a null to handle.
    /// </summary>
    protected override IReadOnlyDictionary<string, ChestGameStaticModel> GetGameStaticModels() =>
        configuration.chestsNew ?? new Dictionary<string, ChestGameStaticModel>();

    /// <summary>
    /// The columns passed to Rows must keep the order of the lambda's parameters: all are strings,
    /// so a swap would compile and show wrong texts.
    /// </summary>
    protected override IChestStaticModel Convert(ChestGameStaticModel raw) => new ChestStaticModel
    {
        Id = raw.id,
        Rarity = EnumUtils.ParseSafe<eCollectionCardRarity>(raw.rarity),
        CurrencyType = raw.currency_type,
        SpinId = raw.spin_id,
        RequiredKeys = raw.required_keys,
        Contains = new ChestContainsStaticModel(raw.contains_heroes_amount, raw.contains_hero_percentages,
            Rows(raw.contains_categories, raw.contains_types, raw.contains_amounts, (c, t, a) => new ChestContainsItemStaticModel(c, t, a))),
        ChancesOf = Rows(raw.chance_of, raw.chance_of_percentages, raw.chance_of_amount, (t, p, a) => new ChestChanceOfContent(t, p, a)),
        BackgroundIconName = raw.opening_background,
    };

    /// <summary>
    /// Joins the entries at the same index of three columns. With lengths 3, 3 and 2 it makes 2
    /// rows and ignores the unmatched third entries; an empty column gives no rows.
    /// </summary>
    private static List<T> Rows<T>(List<string> a, List<string> b, List<string> c, Func<string, string, string, T> row)
    {
        var count = Math.Min(a.Count, Math.Min(b.Count, c.Count));
        var rows = new List<T>(count);
        for (var i = 0; i < count; i++)
            rows.Add(row(a[i], b[i], c[i]));
        return rows;
    }
}
