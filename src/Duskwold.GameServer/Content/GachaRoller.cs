using Duskwold.GameServer.Platform;
using Newtonsoft.Json.Linq;
using Duskwold.Rules.Gacha;

namespace Duskwold.GameServer.Content;

/// <summary>
/// Rolls the gachas of the chest-roll definition (server table "gacha") with the shared chest-roll rules and the
/// server's seeded random. The rules spend the quantities of a definition as they roll, so every roll starts from a
/// fresh copy; otherwise chests would stop giving prizes while the server runs. The copy holds the one gacha rolled
/// and the categories it draws from, not the whole table, which every chest opened would otherwise read again.
/// </summary>
public sealed class GachaRoller(GameData data, SeededRandomSource random)
{
    private readonly System.Collections.Concurrent.ConcurrentDictionary<string, JObject> _definitions = new(StringComparer.Ordinal);

    public bool Exists(string gacha) => data.ServerTable("gacha")["gachas"]?[gacha] is JArray { Count: > 0 };

    /// <summary>The gacha for a variant: "&lt;gacha&gt;_&lt;variant&gt;" when defined, else the gacha itself.</summary>
    public string ForVariant(string gacha, int variant) =>
        variant != 0 && Exists($"{gacha}_{variant}") ? $"{gacha}_{variant}" : gacha;

    public IReadOnlyList<GachaPrize> Launch(string gacha)
    {
        var rules = new GachaController(random);
        rules.SetDefinition(_definitions.GetOrAdd(gacha, Definition));
        var prizes = rules.Roll(gacha) ?? throw new KeyNotFoundException($"No gacha '{gacha}' in the chest-roll definition.");
        return prizes.Select(p => new GachaPrize(p.type ?? "NONE", p.json ?? "", p.value, p.highlight)).ToList();
    }

    /// <summary>The definition of one gacha: its chests, and the categories their prizes name (read, never changed, by every roll).</summary>
    private JObject Definition(string gacha)
    {
        var table = data.ServerTable("gacha");
        var chests = table["gachas"]?[gacha]?.DeepClone() ?? new JArray();
        var categories = new JObject();
        foreach (var name in chests.SelectTokens("$..category").Select(t => (string?)t).OfType<string>().Distinct())
        {
            if (table["categories"]?[name] is { } category)
                categories[name] = category.DeepClone();
        }
        return new JObject { ["categories"] = categories, ["gachas"] = new JObject { [gacha] = chests } };
    }
}
