using System.Text;
using Duskwold.Rules.Protocol;
using Duskwold.Rules.Items;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Content;

/// <summary>
/// The configuration the server decides with: the bundle it serves (so client and server read the same rows) and
/// the server-only tables beside it in "server/" (chest-roll definitions, game variables, sales, neighbours).
/// </summary>
public sealed class GameData
{
    public const string ServerFolder = "server";
    public const string PremiumCurrency = "gems";

    private GameData(GameDataBundle bundle, JObject server)
    {
        Bundle = bundle;
        Server = server;
        PremiumIds = Table("resources").Properties()
            .Where(p => p.Value is JObject row && (bool?)row["premium"] == true)
            .Select(p => p.Name)
            .ToList();
        Items = Typed<ItemStaticModel>(Table("items"), "items");
        InventoryTemplates = Typed<InventoryStaticModel>(Table("inventories"), "inventories");
    }

    /// <summary>The item templates ("items"), as the shared rows the client reads too.</summary>
    public IReadOnlyDictionary<string, ItemStaticModel> Items { get; }

    /// <summary>The inventory templates ("inventories").</summary>
    public IReadOnlyDictionary<string, InventoryStaticModel> InventoryTemplates { get; }

    /// <summary>A table read as typed rows, id to row; a row that does not read stops the start with its name.</summary>
    public static IReadOnlyDictionary<string, T> Typed<T>(JObject table, string name) => table.Properties().ToDictionary(p => p.Name, p =>
    {
        try
        {
            return p.Value.ToObject<T>() ?? throw new InvalidDataException($"The row '{p.Name}' of '{name}' is empty.");
        }
        catch (Newtonsoft.Json.JsonException e)
        {
            throw new InvalidDataException($"The row '{p.Name}' of '{name}' does not read: {e.Message}");
        }
    }, StringComparer.Ordinal);

    public GameDataBundle Bundle { get; }

    /// <summary>Server-only tables by file name.</summary>
    public JObject Server { get; }

    /// <summary>The premium currencies, in table order ("gems" first).</summary>
    public IReadOnlyList<string> PremiumIds { get; }

    public static GameData Load(string bundleRoot, string bundleName)
    {
        var bundle = GameDataBundle.Load(bundleRoot, bundleName);
        var server = new JObject();
        var folder = Path.Combine(bundleRoot, ServerFolder);
        if (Directory.Exists(folder))
        {
            foreach (var file in Directory.GetFiles(folder, "*.json").OrderBy(f => f, StringComparer.Ordinal))
                server[Path.GetFileNameWithoutExtension(file)] = JToken.Parse(File.ReadAllText(file, Encoding.UTF8));
        }
        return new GameData(bundle, server);
    }

    /// <summary>A bundle table; an absent table reads as empty.</summary>
    public JObject Table(string name) => Bundle.Tables[name] as JObject ?? [];

    public JObject? Row(string table, string id) => Table(table)[id] as JObject;

    public JObject ServerTable(string name) => Server[name] as JObject ?? [];

    public bool IsPremium(string currency) => PremiumIds.Contains(currency, StringComparer.Ordinal);

    /// <summary>The cap of a currency ("max_amount"), or null when it has none.</summary>
    public long? MaxAmount(string currency) =>
        (long?)Row("resources", currency)?["max_amount"] is > 0 and var max ? max : null;

    public int InitialAmount(string currency) => (int?)Row("resources", currency)?["initial"] ?? 0;

    public bool IsAvatar(string id) => id == "defaultAvatar" || Row("avatars", id) is not null;

    /// <summary>A friend's gift as inbox loot: the "config" row's parallel "gift_resources" and "gift_values".</summary>
    public JArray GiftLoot()
    {
        var config = Row("config", "config");
        var resources = config?["gift_resources"]?.Values<string>().ToList() ?? [];
        var values = config?["gift_values"]?.Values<string>().ToList() ?? [];
        return new JArray(resources.Zip(values).Select(gift => new JObject
        {
            ["type"] = "RESOURCES",
            ["json"] = gift.First,
            ["value"] = int.Parse(gift.Second!, System.Globalization.CultureInfo.InvariantCulture),
            ["highlight"] = false,
        }));
    }

    /// <summary>The "string_value" of a "globals" row, or "" when the row is absent.</summary>
    public string GlobalText(string id) => (string?)Row("globals", id)?["string_value"] ?? "";

    /// <summary>The "int_value" of a "globals" row, or <paramref name="fallback"/> when the row is absent.</summary>
    public int GlobalInt(string id, int fallback) => (int?)Row("globals", id)?["int_value"] ?? fallback;

    public int MaxFriends => (int?)Row("config", "config")?["max_friends_allowed"] ?? 50;
}
