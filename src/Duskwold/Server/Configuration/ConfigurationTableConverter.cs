using System.Collections;
using Duskwold.Framework;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Server.Configuration;

/// <summary>
/// Reads one configuration table (an object from row id to row) into a fresh dictionary, row by row. A row with a
/// bad field, or whose "id" differs from its member name, is logged with the table, row and field and left out;
/// the other rows load. A table that is not an object is logged and read as empty.
/// </summary>
public sealed class ConfigurationTableConverter : JsonConverter
{
    public const string LOG_TAG = "#CONFIGURATION# ";

    /// <summary>A table's tree is only read from, and its failures name the table, row and field, never a line: the
    /// tree keeps no line of each token (a fifth of the tree the start builds for every table of the game data).</summary>
    private static readonly JsonLoadSettings RowsOnly = new() { LineInfoHandling = LineInfoHandling.Ignore };

    public override bool CanConvert(Type objectType) =>
        objectType.IsGenericType && objectType.GetGenericTypeDefinition() == typeof(Dictionary<,>);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var tableName = TableName(reader.Path);
        var token = JToken.Load(reader, RowsOnly);
        return ReadTable(tableName, objectType, token);
    }

    /// <summary>Reads a whole table of dictionary type <paramref name="tableType"/> from its JSON.</summary>
    public static IDictionary ReadTable(string tableName, Type tableType, JToken token)
    {
        var rowType = tableType.GetGenericArguments()[1];
        var table = (IDictionary)Activator.CreateInstance(tableType)!;
        if (token.Type == JTokenType.Null)
            return table;
        if (token is not JObject rows)
        {
            FrameworkLog.Error(LOG_TAG + "table \"" + tableName + "\" is not an object of rows; it is read as empty");
            return table;
        }
        var idField = rowType.GetField("id");
        var fields = ConfigurationRowReader.FieldsOf(rowType);
        foreach (var member in rows.Properties())
        {
            var row = ConfigurationRowReader.Read(rowType, fields, member.Value, out var failure);
            if (row != null && idField?.GetValue(row) is string id && member.Value["id"] != null && id != member.Name)
            {
                failure = "field \"id\": holds \"" + id + "\", not the row's name";
                row = null;
            }
            if (row == null)
            {
                FrameworkLog.Error(LOG_TAG + "table \"" + tableName + "\", row \"" + member.Name + "\", " + failure + "; the row is skipped");
                continue;
            }
            table[member.Name] = row;
        }
        return table;
    }

    /// <summary>Tables are written in the serializer's plain form.</summary>
    public override bool CanWrite => false;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Configuration tables are written in the serializer's plain form.");

    private static string TableName(string path)
    {
        var dot = path.LastIndexOf('.');
        var name = dot < 0 ? path : path[(dot + 1)..];
        return name.StartsWith("['", StringComparison.Ordinal) ? name[2..^2] : name;
    }
}
