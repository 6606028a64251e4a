using Duskwold.Server.Model;

namespace Duskwold.Tests.Content;

/// <summary>What a rule reads, and the helpers that report a finding by table, row and field.</summary>
public sealed class ContentCheckContext(ContentSet set)
{
    /// <summary>The aliases that cost and reward lists may use for the player's jewel and its two rotations.</summary>
    public static readonly IReadOnlySet<string> JewelAliases = new HashSet<string> { "jewel", "jewel_a", "jewel_b" };

    private readonly List<ContentFailure> _findings = [];

    public ContentSet Set { get; } = set;

    public DuskwoldGameStaticModel Model => Set.Model;

    public IReadOnlyList<ContentFailure> Findings => _findings;

    public void Fail(string table, string row, string field, string message) => _findings.Add(new ContentFailure(table, row, field, message));

    public void Warn(string table, string row, string field, string message) => _findings.Add(new ContentFailure(table, row, field, message, IsWarning: true));

    /// <summary>The rows of a table, or none (with a finding) when the table is absent.</summary>
    public IReadOnlyDictionary<string, T> Rows<T>(Dictionary<string, T>? table, string name)
    {
        if (table != null)
            return table;
        Fail(name, "", "", "the table is missing");
        return new Dictionary<string, T>();
    }

    public bool IsResource(string id) => Model.resources.ContainsKey(id);

    /// <summary>Ids that store products grant without a resource row: the witch deck packs' arcana ("Arcane_" and a number).</summary>
    public static bool IsPseudoCurrency(string id) =>
        id.StartsWith("Arcane_", StringComparison.Ordinal) && id.Length > 7 && id[7..].All(char.IsAsciiDigit);

    /// <summary>A currency id that must be a resource row; <paramref name="jewelAliases"/> where the list goes through the jewel mapping.</summary>
    public void Currency(string table, string row, string field, string id, bool jewelAliases)
    {
        if (IsResource(id) || (jewelAliases && JewelAliases.Contains(id)))
            return;
        Fail(table, row, field, "\"" + id + "\" is not a resource" + (jewelAliases ? " or a jewel alias" : ""));
    }

    public void Currencies(string table, string row, string field, IEnumerable<string> ids, bool jewelAliases)
    {
        foreach (var id in ids)
            Currency(table, row, field, id, jewelAliases);
    }

    /// <summary>A cost list that names one resource twice would be paid twice from one amount.</summary>
    public void NoRepeats(string table, string row, string field, IReadOnlyCollection<string> ids)
    {
        foreach (var repeated in ids.GroupBy(id => id).Where(g => g.Count() > 1))
            Fail(table, row, field, "names \"" + repeated.Key + "\" more than once");
    }

    /// <summary>Two lists paired by position; unequal lengths are a failure when <paramref name="required"/>, else a warning.</summary>
    public void Paired(string table, string row, string fieldA, int countA, string fieldB, int countB, bool required = true)
    {
        if (countA == countB)
            return;
        var message = "has " + countB + " entries where \"" + fieldA + "\" has " + countA;
        if (required)
            Fail(table, row, fieldB, message);
        else
            Warn(table, row, fieldB, message);
    }

    public void Member(string table, string row, string field, string value, IEnumerable<string> members, string kind)
    {
        if (!members.Contains(value, StringComparer.Ordinal))
            Fail(table, row, field, "\"" + value + "\" is not a member of " + kind);
    }

    public void Member<TEnum>(string table, string row, string field, string value) where TEnum : struct, Enum =>
        Member(table, row, field, value, Enum.GetNames<TEnum>(), typeof(TEnum).Name);

    public void Exists<T>(string table, string row, string field, string id, IReadOnlyDictionary<string, T>? target, string targetName)
    {
        if (target == null || !target.ContainsKey(id))
            Fail(table, row, field, "\"" + id + "\" is not a row of \"" + targetName + "\"");
    }

    public void Text(string table, string row, string field, string sheet, string key)
    {
        if (!Set.Texts.TryGetValue(sheet, out var keys) || !keys.ContainsKey(key))
            Fail(table, row, field, "the text \"" + key + "\" is missing from the sheet \"" + sheet + "\"");
    }

    public void Sprite(string table, string row, string field, string name)
    {
        if (string.IsNullOrEmpty(name) || !ContentSet.HasSprite(name))
            Fail(table, row, field, "the sprite \"" + name + "\" is not drawn by the sprite catalogue");
    }
}
