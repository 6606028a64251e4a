using Duskwold.Rules.Sheets;
using Duskwold.Rules.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Rules.GachaParser;

/// <summary>
/// Builds a chest-roll definition from two sheets of one spreadsheet: a categories sheet (columns category,
/// type, json) and a prizes sheet with one chest per row (name, weight, forcetotal, forcetotalcolumns,
/// roulettename, then prizeN, qtyN, forceqtyN, probabilityN and hightlightN until a prize cell reads "empty").
/// </summary>
public static class GachaParser
{
    /// <summary>The definition text; a sheet that cannot be read adds nothing, and the other's part is still returned.</summary>
    /// <exception cref="FormatException">A feed is malformed or a row lacks a column the definition needs.</exception>
    public static string ParseExcelToJsonString(ISheetFeedSource source, string spreadsheetID, int prizesSheetID = 1, int categorySheetID = 2)
    {
        var categories = new JObject();
        var gachas = new JObject();
        foreach (var row in ReadRows(source, spreadsheetID, categorySheetID))
        {
            var prize = new JObject
            {
                ["type"] = SheetFeed.RequiredCell(row, "gsx_type"),
                ["json"] = SheetFeed.RequiredCell(row, "gsx_json"),
            };
            ListUnder(categories, SheetFeed.RequiredCell(row, "gsx_category")).Add(prize);
        }
        foreach (var row in ReadRows(source, spreadsheetID, prizesSheetID))
            ListUnder(gachas, SheetFeed.RequiredCell(row, "gsx_roulettename")).Add(ReadChest(row));
        return new JObject { ["categories"] = categories, ["gachas"] = gachas }.ToString(Formatting.None);
    }

    /// <summary>The same as <see cref="ParseExcelToJsonString"/> with its default sheets; the page argument has no effect.</summary>
    public static string ParseExcelGachasStd(ISheetFeedSource source, string spreadsheetID, int firstPage) =>
        ParseExcelToJsonString(source, spreadsheetID);

    private static IReadOnlyList<JObject> ReadRows(ISheetFeedSource source, string spreadsheetId, int sheet)
    {
        string answer;
        try
        {
            answer = source.Fetch(spreadsheetId, sheet);
        }
        catch (IOException)
        {
            return [];
        }
        return SheetFeed.Rows(answer, replaceCedilla: false);
    }

    private static JObject ReadChest(JObject row)
    {
        var prizes = new JArray();
        for (var i = 1; row.ContainsKey("gsx_prize" + i); i++)
        {
            var category = SheetFeed.RequiredCell(row, "gsx_prize" + i);
            if (category == "empty")
                break;
            prizes.Add(new JObject
            {
                ["category"] = category,
                ["qty"] = CNumberParser.ParseInt(SheetFeed.RequiredCell(row, "gsx_qty" + i)) ?? 0,
                ["force_qty"] = SheetFeed.RequiredCell(row, "gsx_forceqty" + i),
                ["probability"] = row.TryGetValue("gsx_probability" + i, out var probability)
                    ? Number(CNumberParser.ParseFloat(SheetFeed.CellText(probability)))
                    : 1.0,
                ["hightlight"] = SheetFeed.RequiredCell(row, "gsx_hightlight" + i) == "Yes",
            });
        }
        return new JObject
        {
            ["id"] = SheetFeed.RequiredCell(row, "gsx_name"),
            ["weight"] = CNumberParser.ParseInt(SheetFeed.RequiredCell(row, "gsx_weight")) ?? 0,
            ["force_total"] = CNumberParser.ParseInt(SheetFeed.RequiredCell(row, "gsx_forcetotal")) ?? 0,
            ["force_total_columns"] = new JArray(SheetFeed.RequiredCell(row, "gsx_forcetotalcolumns").Split(',')
                .Select(item => CNumberParser.ParseInt(item) is { } number ? new JValue(number) : JValue.CreateNull())),
            ["prizes"] = prizes,
        };
    }

    private static JArray ListUnder(JObject map, string name)
    {
        if (map[name] is not JArray list)
            map[name] = list = new JArray();
        return list;
    }

    /// <summary>A number, or null where the cell held none.</summary>
    private static JToken Number(double value) => double.IsFinite(value) ? new JValue(value) : JValue.CreateNull();
}
