using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Rules.Gacha;

/// <summary>
/// Holds a chest-roll definition and rolls its gachas: one chest drawn by weight, prizes drawn column by
/// column avoiding repeats within a roll, optional forced totals, and the prizes printed as JSON.
/// </summary>
public class GachaController
{
    /// <summary>Candidates a column draws before it takes a repeated prize all the same.</summary>
    private const int CandidatesPerPrize = 15;

    private readonly IRandomSource random;

    public JToken? definition;
    public Dictionary<string, Category> categories = new();
    public Dictionary<string, List<Chest>> gachas = new();

    public GachaController(IRandomSource? random = null) => this.random = random ?? SharedRandomSource.Instance;

    /// <summary>
    /// Reads a definition (anything after its first JSON value is ignored) and stores its categories and
    /// gachas under their names, replacing entries of the same names and keeping the others.
    /// </summary>
    /// <exception cref="FormatException">The text is not JSON or lacks the members a definition needs; nothing changes.</exception>
    public void SetDefinition(string json) =>
        SetDefinition(ReadFirstValue(json) as JObject ?? throw new FormatException("A chest-roll definition must be a JSON object."));

    /// <summary>The same from a definition already read; it is only read, so one parsed definition serves many controllers.</summary>
    /// <exception cref="FormatException">The definition lacks the members a definition needs; nothing changes.</exception>
    public void SetDefinition(JObject root)
    {
        Dictionary<string, Category> newCategories;
        Dictionary<string, List<Chest>> newGachas;
        try
        {
            newCategories = Members(root, "categories").ToDictionary(member => member.Name, member => ReadCategory(member.Value));
            newGachas = Members(root, "gachas").ToDictionary(member => member.Name, ReadGacha);
        }
        catch (InvalidOperationException e)
        {
            // A value of another JSON type than the definition expects, such as a number in place of a prize.
            throw new FormatException("A chest-roll definition holds a value of the wrong kind: " + e.Message, e);
        }
        definition = root;
        foreach (var (name, category) in newCategories)
            categories[name] = category;
        foreach (var (name, chests) in newGachas)
            gachas[name] = chests;
    }

    /// <summary>A chest of the gacha drawn by weight, or null when the weights leave nothing to draw.</summary>
    public Chest? GetRandomChest(string gachaName)
    {
        if (!gachas.TryGetValue(gachaName, out var chests))
            return null;
        var draw = random.Below((int)chests.Sum(chest => (long)chest.weight));
        var runningSum = 0L;
        foreach (var chest in chests)
        {
            runningSum += chest.weight;
            if (runningSum > draw)
                return chest;
        }
        return null;
    }

    /// <summary>Rolls a gacha and returns its prizes as JSON text; null, with nothing drawn, for an unknown gacha.</summary>
    public string? Launch(string gachaName) => Roll(gachaName) is { } results ? Print(results) : null;

    /// <summary>Rolls a gacha and returns its prizes; null, with nothing drawn, for an unknown gacha.</summary>
    public List<PrizeResult>? Roll(string gachaName)
    {
        if (!gachas.ContainsKey(gachaName))
            return null;
        var results = new List<PrizeResult>();
        if (GetRandomChest(gachaName) is { } chest)
        {
            var columns = new List<List<PrizeResult>>();
            foreach (var column in chest.prizes)
                columns.Add(RollColumn(column, results));
            if (chest.force_total > 0)
                ForceTotal(chest, columns);
        }
        return results;
    }

    public void RemoveJsonFromCategoriesPrizes(string json)
    {
        foreach (var category in categories.Values)
            category.RemoveJsonFromPrizes(json);
    }

    /// <summary>Draws a column's prizes into the roll; returns the column's own list, latest prize first.</summary>
    private List<PrizeResult> RollColumn(PrizeChest column, List<PrizeResult> results)
    {
        var own = new List<PrizeResult>();
        if (column.category is null || !categories.TryGetValue(column.category, out var category) || category.prizes.Count == 0)
            return own;
        while (column.qty >= 1)
        {
            if (random.Below(10000) >= column.probability * 10000.0)
                break;
            PrizeResult candidate = null!;
            for (var attempt = 0; attempt < CandidatesPerPrize; attempt++)
            {
                candidate = MakePrize(column, category);
                if (!results.Any(given => given.type == candidate.type && given.json == candidate.json))
                {
                    own.Insert(0, candidate);
                    break;
                }
            }
            results.Add(candidate);
            column.qty--;
        }
        return own;
    }

    private PrizeResult MakePrize(PrizeChest column, Category category)
    {
        var prize = category.GetRandomPrize()!;
        var json = prize.json;
        if (json.StartsWith('%'))
        {
            var alternatives = json[1..].Split(',');
            json = alternatives[random.Below(alternatives.Length)];
        }
        return new PrizeResult
        {
            type = prize.type,
            json = json,
            highlight = column.highlight,
            value = column.GetFinalQuantity(),
            min = column.GetMin(),
            max = column.GetMax(),
        };
    }

    /// <summary>Pushes the values of the named columns toward the chest's total, within each prize's range.</summary>
    private static void ForceTotal(Chest chest, List<List<PrizeResult>> columns)
    {
        // Column numbers outside the chest name no prizes.
        var named = chest.force_qty_columns.Where(number => number >= 1 && number <= columns.Count)
            .Select(number => columns[number - 1]).ToList();
        var delta = (long)chest.force_total - named.Sum(column => column.Sum(prize => (long)prize.value));
        foreach (var prize in named.SelectMany(column => column))
        {
            if (delta == 0)
                return;
            long moved = delta > 0 ? Math.Min(prize.value + delta, prize.max) : Math.Max(prize.value + delta, prize.min);
            delta -= moved - prize.value;
            prize.value = (int)moved;
        }
    }

    private static string Print(List<PrizeResult> results) =>
        new JArray(results.Select(prize => new JObject
        {
            ["min"] = prize.min,
            ["max"] = prize.max,
            ["json"] = prize.json,
            ["highlight"] = prize.highlight,
            ["value"] = prize.value,
            ["type"] = prize.type,
        })).ToString(Formatting.None);

    private List<Chest> ReadGacha(JProperty member)
    {
        var chests = Elements(member.Value, "gacha " + member.Name).Select(ReadChest).ToList();
        // The draw is a 32-bit number below the total weight.
        if (chests.Sum(chest => (long)chest.weight) is > int.MaxValue or < int.MinValue)
            throw new FormatException($"The weights of gacha {member.Name} add up beyond the range of a draw.");
        return chests;
    }

    private Category ReadCategory(JToken prizes)
    {
        var category = new Category(random);
        foreach (var prize in Elements(prizes, "category"))
            category.prizes.Add(new PrizeCategory { type = Text(prize["type"]), json = Text(prize["json"]) ?? "" });
        return category;
    }

    private Chest ReadChest(JToken element)
    {
        var chest = new Chest
        {
            id = Text(element["id"]),
            weight = WholeNumber(element["weight"]),
            force_total = WholeNumber(element["force_total"]),
        };
        if (element["force_total_columns"] is { } columns)
            chest.force_qty_columns.AddRange(Elements(columns, "force_total_columns").Select(WholeNumber));
        var prizes = element["prizes"] ?? throw new FormatException($"Chest {chest.id} has no prizes.");
        foreach (var prize in Elements(prizes, "prizes"))
        {
            chest.prizes.Add(new PrizeChest(random)
            {
                category = Text(prize["category"]),
                qty = WholeNumber(prize["qty"]),
                force_qty = Text(prize["force_qty"]),
                probability = prize["probability"] is { } probability ? Number(probability) : 1,
                highlight = prize["hightlight"] is { Type: JTokenType.Boolean } flag && (bool)flag,
            });
        }
        return chest;
    }

    private static JToken ReadFirstValue(string json)
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(json));
            return JToken.ReadFrom(reader);
        }
        catch (JsonException e)
        {
            throw new FormatException("A chest-roll definition is not valid JSON: " + e.Message, e);
        }
    }

    private static IEnumerable<JProperty> Members(JObject root, string name) =>
        (root[name] as JObject ?? throw new FormatException($"A chest-roll definition needs the object \"{name}\".")).Properties();

    private static IEnumerable<JToken> Elements(JToken token, string what) =>
        token as JArray ?? throw new FormatException($"The {what} of a chest-roll definition must be an array.");

    /// <summary>Text of a value; a number is taken as its text, null stays null.</summary>
    private static string? Text(JToken? token) => token switch
    {
        null or { Type: JTokenType.Null } => null,
        JValue value => Convert.ToString(value.Value, CultureInfo.InvariantCulture),
        _ => token.ToString(Formatting.None),
    };

    /// <summary>A whole number: null counts as 0, a fraction goes to the nearest whole number, a tie to the even one.</summary>
    private static int WholeNumber(JToken? token)
    {
        var value = Number(token);
        var rounded = Math.Round(value, MidpointRounding.ToEven);
        if (rounded < int.MinValue || rounded > int.MaxValue)
            throw new FormatException($"The number {value} is out of range.");
        return (int)rounded;
    }

    private static double Number(JToken? token) => token?.Type switch
    {
        null or JTokenType.Null => 0,
        JTokenType.Integer or JTokenType.Float => (double)token,
        _ => throw new FormatException($"A chest-roll definition holds {token} where a number belongs."),
    };
}
