using Duskwold.GameServer.Platform;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using velmora.gacha;

namespace Duskwold.GameServer.Content;

/// <summary>
/// Rolls the gachas of the chest-roll definition (server table "gacha") with the shared chest-roll rules and the
/// server's seeded random. The rules spend the quantities of a definition as they roll, so every roll starts from a
/// fresh copy; otherwise chests would stop giving prizes while the server runs.
/// </summary>
public sealed class GachaRoller(GameData data, SeededRandomSource random)
{
    private readonly string _definition = data.ServerTable("gacha").ToString(Formatting.None);

    public bool Exists(string gacha) => data.ServerTable("gacha")["gachas"]?[gacha] is JArray { Count: > 0 };

    /// <summary>The gacha for a variant: "&lt;gacha&gt;_&lt;variant&gt;" when defined, else the gacha itself.</summary>
    public string ForVariant(string gacha, int variant) =>
        variant != 0 && Exists($"{gacha}_{variant}") ? $"{gacha}_{variant}" : gacha;

    public IReadOnlyList<GachaPrize> Launch(string gacha)
    {
        var rules = new GachaController(random);
        rules.SetDefinition(_definition);
        var text = rules.Launch(gacha) ?? throw new KeyNotFoundException($"No gacha '{gacha}' in the chest-roll definition.");
        return JArray.Parse(text).OfType<JObject>()
            .Select(p => new GachaPrize((string?)p["type"] ?? "NONE", (string?)p["json"] ?? "", (int?)p["value"] ?? 0, (bool?)p["highlight"] ?? false))
            .ToList();
    }
}
