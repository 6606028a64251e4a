using Duskwold.Rules.Sheets;
using Newtonsoft.Json.Linq;

namespace Duskwold.Rules.Tests.Sheets;

/// <summary>A temporary folder of exported list feeds, written from rows of column name to cell text.</summary>
internal sealed class FeedFolder : IDisposable
{
    public FeedFolder() => Directory.CreateDirectory(Root);

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "duskwold-feeds-" + Guid.NewGuid().ToString("N"));

    public ISheetFeedSource Source => new FileSheetFeedSource(Root);

    /// <summary>Writes sheet <paramref name="sheet"/> of <paramref name="id"/>; column names are given without the "gsx$" prefix.</summary>
    public FeedFolder Sheet(string id, int sheet, params (string column, string cell)[][] rows)
    {
        var entries = new JArray(rows.Select(row =>
            new JObject(row.Select(c => new JProperty("gsx$" + c.column, new JObject { ["$t"] = c.cell })).Prepend(new JProperty("id", "row")))));
        Write(id, sheet, new JObject { ["feed"] = new JObject { ["entry"] = entries } }.ToString());
        return this;
    }

    public void Write(string id, int sheet, string text)
    {
        Directory.CreateDirectory(Path.Combine(Root, id));
        File.WriteAllText(Path.Combine(Root, id, sheet + ".json"), text);
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
