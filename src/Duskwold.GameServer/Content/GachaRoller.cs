using System.Globalization;
using Duskwold.GameServer.Platform;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Content;

/// <summary>
/// Rolls a named gacha of the chest-roll definition (server table "gacha": "categories" and "gachas"): one chest
/// drawn by weight, then each prize column in order gives up to "qty" prizes while its "probability" holds, each
/// a prize of the column's category with a quantity in "force_qty" ("3" or "2-5"). Prizes already given in this
/// roll are avoided while the category has others. The definition is only read, never spent, so every roll starts
/// from the same rows.
/// </summary>
public sealed class GachaRoller(GameData data, IRandomSource random)
{
    private JObject Definition => data.ServerTable("gacha");

    public bool Exists(string gacha) => Definition["gachas"]?[gacha] is JArray { Count: > 0 };

    /// <summary>The gacha for a variant: "&lt;gacha&gt;_&lt;variant&gt;" when defined, else the gacha itself.</summary>
    public string ForVariant(string gacha, int variant) =>
        variant != 0 && Exists($"{gacha}_{variant}") ? $"{gacha}_{variant}" : gacha;

    public IReadOnlyList<GachaPrize> Launch(string gacha)
    {
        if (Definition["gachas"]?[gacha] is not JArray chests || chests.Count == 0)
            throw new KeyNotFoundException($"No gacha '{gacha}' in the chest-roll definition.");
        var chest = DrawChest(chests);
        var prizes = new List<GachaPrize>();
        foreach (var column in chest["prizes"] as JArray ?? [])
        {
            var category = Definition["categories"]?[(string?)column["category"] ?? ""] as JArray ?? [];
            if (category.Count == 0)
                continue;
            var left = (int?)column["qty"] ?? 0;
            var probability = (double?)column["probability"] ?? 1;
            var (min, max) = Range((string?)column["force_qty"] ?? "1");
            var highlight = (bool?)column["hightlight"] ?? (bool?)column["highlight"] ?? false;
            while (left-- > 0 && random.NextDouble() < probability)
            {
                var pick = DrawPrize(category, prizes);
                prizes.Add(new GachaPrize((string?)pick["type"] ?? "NONE", Alternative((string?)pick["json"] ?? ""), random.Next(min, max + 1), highlight));
            }
        }
        return prizes;
    }

    private JToken DrawChest(JArray chests)
    {
        var total = chests.Sum(c => Math.Max(0, (int?)c["weight"] ?? 0));
        if (total == 0)
            return chests[0];
        var roll = random.Next(0, total);
        foreach (var chest in chests)
        {
            roll -= Math.Max(0, (int?)chest["weight"] ?? 0);
            if (roll < 0)
                return chest;
        }
        return chests[^1]!;
    }

    private JToken DrawPrize(JArray category, List<GachaPrize> given)
    {
        var fresh = category.Where(p => !given.Any(g => g.Type == (string?)p["type"] && g.Json == (string?)p["json"])).ToList();
        var pool = fresh.Count > 0 ? fresh : category.ToList();
        return pool[random.Next(0, pool.Count)];
    }

    private string Alternative(string json)
    {
        if (!json.StartsWith('%'))
            return json;
        var options = json[1..].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return options.Length == 0 ? "" : options[random.Next(0, options.Length)];
    }

    private static (int Min, int Max) Range(string text)
    {
        var parts = text.Split('-', 2);
        var min = int.Parse(parts[0], CultureInfo.InvariantCulture);
        var max = parts.Length == 2 ? int.Parse(parts[1], CultureInfo.InvariantCulture) : min;
        return max < min ? (max, min) : (min, max);
    }
}
