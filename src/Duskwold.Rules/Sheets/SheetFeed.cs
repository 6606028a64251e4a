using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Rules.Sheets;

/// <summary>The rows of a sheet's list feed and the cells in them.</summary>
public static class SheetFeed
{
    /// <summary>
    /// The row objects of a feed answer ("feed", then "entry"), after every "$" in the text (and, where
    /// asked, every "ç") became "_". Anything after the first JSON value is ignored.
    /// </summary>
    /// <exception cref="FormatException">The answer is not JSON or has no "feed".</exception>
    public static IReadOnlyList<JObject> Rows(string answer, bool replaceCedilla)
    {
        var text = answer.Replace('$', '_');
        if (replaceCedilla)
            text = text.Replace('ç', '_');
        JToken root;
        try
        {
            // Cells are texts: one that looks like a date must not come back reformatted in the machine's culture.
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            root = JToken.ReadFrom(reader);
        }
        catch (JsonException e)
        {
            throw new FormatException("A sheet feed is not valid JSON: " + e.Message, e);
        }
        var feed = (root as JObject)?["feed"] as JObject ?? throw new FormatException("A sheet feed has no \"feed\".");
        return feed["entry"] is JArray entries ? entries.OfType<JObject>().ToList() : [];
    }

    /// <summary>The text of a cell member ("_t" of its value).</summary>
    public static string CellText(JToken? member) =>
        member is JObject cell && cell["_t"] is { Type: not JTokenType.Null } text ? text.ToString() : "";

    /// <summary>The text of a cell the row must have.</summary>
    /// <exception cref="FormatException">The row lacks the cell.</exception>
    public static string RequiredCell(JObject row, string name) =>
        row.TryGetValue(name, out var member) ? CellText(member) : throw new FormatException($"A sheet row has no \"{name}\".");
}
