using System.Collections;
using System.Globalization;
using Duskwold.Rules.Sheets;
using Duskwold.Rules.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Rules.GenericParser;

/// <summary>
/// Turns one sheet of a list feed into row objects under a row key. A column's name prefix chooses how its
/// cells are converted ("int-", "bool-", "date-", "float-", "list-", "listfloat-", "matrixfloat-", "listint-",
/// "calc-", "key-"); a "key-" column, or else the first non-empty plain or date cell, gives the row's key.
/// </summary>
public static class GenericParser
{
    /// <summary>How deep "calc-" columns may lead from sheet to sheet.</summary>
    public const int MaxCalcDepth = 8;

    private static readonly string[] TrueWords = ["true", "verdadero", "si", "sí"];

    /// <summary>The sheet's rows under their keys; a later row with the same key replaces an earlier one.</summary>
    /// <param name="localZone">The zone "date-" cells are written in; the machine's own when null.</param>
    /// <exception cref="FormatException">The feed or a date cell is malformed, or "calc-" columns lead in a circle or too deep.</exception>
    /// <exception cref="IOException">A sheet could not be read.</exception>
    public static Dictionary<string, Dictionary<string, object?>> ParseSheetToObject(ISheetFeedSource source,
        string spreadsheetID, int sheetNumber, TimeZoneInfo? localZone = null) =>
        Parse(source, spreadsheetID, sheetNumber, localZone ?? TimeZoneInfo.Local, []);

    /// <summary>The JSON text of <see cref="ParseSheetToObject"/>'s map; not-a-number and missing numbers print as null.</summary>
    public static string ParseSheetToString(ISheetFeedSource source, string spreadsheetID, int sheetNumber, TimeZoneInfo? localZone = null)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using var writer = new JsonTextWriter(text) { Formatting = Formatting.None };
        Write(writer, ParseSheetToObject(source, spreadsheetID, sheetNumber, localZone));
        writer.Flush();
        return text.ToString();
    }

    private static Dictionary<string, Dictionary<string, object?>> Parse(ISheetFeedSource source, string spreadsheetId,
        int sheetNumber, TimeZoneInfo zone, List<(string id, int sheet)> reading)
    {
        if (reading.Contains((spreadsheetId, sheetNumber)))
            throw new FormatException($"\"calc-\" columns lead back to sheet {sheetNumber} of {spreadsheetId}, which is being read.");
        if (reading.Count > MaxCalcDepth)
            throw new FormatException($"\"calc-\" columns lead deeper than {MaxCalcDepth} sheets.");
        reading.Add((spreadsheetId, sheetNumber));
        var result = new Dictionary<string, Dictionary<string, object?>>();
        foreach (var row in SheetFeed.Rows(source.Fetch(spreadsheetId, sheetNumber), replaceCedilla: true))
        {
            var (key, fields) = ReadRow(row, source, zone, reading);
            result[key] = fields;
        }
        reading.RemoveAt(reading.Count - 1);
        return result;
    }

    private static (string key, Dictionary<string, object?> fields) ReadRow(JObject row, ISheetFeedSource source,
        TimeZoneInfo zone, List<(string id, int sheet)> reading)
    {
        var key = "";
        var fields = new Dictionary<string, object?>();
        foreach (var member in row.Properties())
        {
            if (!member.Name.Contains("gsx") || member.Name.Contains("ignorefield"))
                continue;
            var name = member.Name.Replace("gsx_", "");
            var cell = SheetFeed.CellText(member.Value);
            var keyValue = "";
            if (name.StartsWith("int-"))
                fields[name.Replace("int-", "")] = CNumberParser.ParseInt(cell);
            else if (name.StartsWith("bool-"))
                fields[name.Replace("bool-", "")] = TrueWords.Contains(cell.ToLowerInvariant());
            else if (name.StartsWith("date-"))
            {
                fields[name.Replace("date-", "")] = ReadDate(cell, zone);
                keyValue = cell;
            }
            else if (name.StartsWith("float-"))
                fields[name.Replace("float-", "")] = CNumberParser.ParseFloat(cell);
            else if (name.StartsWith("list-"))
            {
                if (cell.Length > 0)
                    fields[name.Replace("list-", "")] = cell.Split(',').Select(item => item.Trim()).ToList();
            }
            else if (name.StartsWith("listfloat-"))
                fields[name.Replace("listfloat-", "")] = FloatList(cell);
            else if (name.StartsWith("matrixfloat-"))
                fields[name.Replace("matrixfloat-", "")] = cell.Split("],[")
                    .Select(item => FloatList(item.Replace("[", "").Replace("]", ""))).ToList();
            else if (name.StartsWith("listint-"))
                fields[name.Replace("listint-", "")] = FloatList(cell);
            else if (name.StartsWith("calc-"))
            {
                var parts = cell.Split(',');
                var sheet = parts.Length > 1 ? CNumberParser.ParseInt(parts[1]) ?? 0 : 0;
                fields[name.Replace("calc-", "")] = Parse(source, parts[0], sheet, zone, reading);
            }
            else if (name.StartsWith("key-"))
            {
                fields[name.Replace("key-", "")] = cell;
                keyValue = cell;
            }
            else
            {
                fields[name] = cell;
                keyValue = cell;
            }

            if (name.StartsWith("key-") || (key.Length == 0 && keyValue.Length > 0))
                key = keyValue;
        }
        return (key, fields);
    }

    private static List<double> FloatList(string cell) => cell.Split(',').Select(CNumberParser.ParseFloat).ToList();

    /// <summary>
    /// A day-first "dd/mm/yyyy hh:mm:ss" cell, read in the given zone, as whole seconds since 1970 UTC.
    /// Only the positions of the parts are read; the characters between them are not looked at.
    /// </summary>
    private static int ReadDate(string cell, TimeZoneInfo zone)
    {
        if (cell.Length < 19
            || !DateTime.TryParseExact($"{cell[6..10]}-{cell[3..5]}-{cell[0..2]} {cell[11..19]}", "yyyy-MM-dd HH:mm:ss",
                CultureInfo.InvariantCulture, DateTimeStyles.None, out var local))
            throw new FormatException($"\"{cell}\" is not a day-first date and time.");
        var utc = TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), zone);
        return (int)Math.Clamp((long)(utc - DateTime.UnixEpoch).TotalSeconds, int.MinValue, int.MaxValue);
    }

    private static void Write(JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNull();
                break;
            case double number when !double.IsFinite(number):
                writer.WriteNull();
                break;
            case string or int or bool or double:
                writer.WriteValue(value);
                break;
            case IDictionary map:
                writer.WriteStartObject();
                foreach (DictionaryEntry entry in map)
                {
                    writer.WritePropertyName((string)entry.Key);
                    Write(writer, entry.Value);
                }
                writer.WriteEndObject();
                break;
            case IEnumerable list:
                writer.WriteStartArray();
                foreach (var element in list)
                    Write(writer, element);
                writer.WriteEndArray();
                break;
        }
    }
}
