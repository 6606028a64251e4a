using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Rules.Protocol;

/// <summary>
/// The game-data bundle as it travels: one JSON object {"gameData": {table: rows}} assembled from one file per table,
/// and its checksum, the lower-case hexadecimal MD5 of the exact UTF-8 bytes (no BOM). The server serves these bytes
/// and the client builds the same text into its fallback copy, so both must assemble it with this one routine.
/// </summary>
public sealed class GameDataBundle
{
    /// <summary>The folder below the bundle root holding one "&lt;table&gt;.json" file per table.</summary>
    public const string TablesFolder = "gameData";

    private GameDataBundle(string name, byte[] bytes, JObject tables)
    {
        Name = name;
        Bytes = bytes;
        Text = Encoding.UTF8.GetString(bytes);
        Crc = CallSecuritySigner.Md5Hex(bytes);
        Tables = tables;
    }

    public string Name { get; }

    public string Text { get; }

    public byte[] Bytes { get; }

    public string Crc { get; }

    /// <summary>The "gameData" object: table name to table. Treat as read-only.</summary>
    public JObject Tables { get; }

    /// <summary>Reads every table file below <paramref name="bundleRoot"/>, in ordinal name order, into one compact text.</summary>
    /// <exception cref="InvalidDataException">A table file is not a JSON object.</exception>
    public static GameDataBundle Load(string bundleRoot, string name)
    {
        var folder = Path.Combine(bundleRoot, TablesFolder);
        if (!Directory.Exists(folder))
            throw new DirectoryNotFoundException($"The game-data bundle folder '{folder}' does not exist.");
        return FromTables(name, Directory.GetFiles(folder, "*.json")
            .Select(file => (Path.GetFileName(file), (Func<TextReader>)(() => new StreamReader(file, Encoding.UTF8)))));
    }

    /// <summary>Assembles the bundle from its table files given as (file name, how to open its JSON text), in any
    /// order. Each table is parsed as its text is read, never held whole.</summary>
    public static GameDataBundle FromTables(string name, IEnumerable<(string FileName, Func<TextReader> Open)> files)
    {
        var tables = new JObject();
        foreach (var (fileName, open) in InOrder(files))
        {
            JToken table;
            try
            {
                table = Parse(open());
            }
            catch (JsonReaderException e)
            {
                throw new InvalidDataException($"The bundle table '{fileName}' is not valid JSON: {e.Message}", e);
            }
            if (table is not JObject)
                throw new InvalidDataException($"The bundle table '{fileName}' must be a JSON object.");
            tables[Path.GetFileNameWithoutExtension(fileName)] = table;
        }
        var text = new JObject { ["gameData"] = tables }.ToString(Formatting.None);
        return new GameDataBundle(name, new UTF8Encoding(false).GetBytes(text), tables);
    }

    /// <summary>A whole text's token, read as <see cref="JToken.Parse(string)"/> reads a string: anything but a comment
    /// after it fails.</summary>
    private static JToken Parse(TextReader text)
    {
        using var reader = new JsonTextReader(text);
        var token = JToken.ReadFrom(reader);
        while (reader.Read())
        {
        }
        return token;
    }

    /// <summary>
    /// The text <see cref="FromTables"/> assembles from these table files, for a reader that needs the text alone (the
    /// client's built-in copy): each table is copied token by token from its file's text to the bundle's writer, which
    /// writes every token as the table's tree would, so neither a table's tree nor its whole text is held (the trees are
    /// five times the text, made and dropped at every start). A table that a tree would not read token for token (a
    /// comment, a name given twice in one object, a constructor, anything after its object, or no object at all), or
    /// two files of one table, has the whole text assembled through <see cref="FromTables"/>, as are its errors.
    /// </summary>
    /// <param name="files">Each table's file name and how to open its text; a text is opened once, and once more when
    /// the text is assembled through <see cref="FromTables"/>.</param>
    /// <exception cref="InvalidDataException">A table file is not a JSON object.</exception>
    public static string AssembleText(IEnumerable<(string FileName, Func<TextReader> Open)> files)
    {
        var ordered = InOrder(files).ToList();
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using var writer = new JsonTextWriter(text) { Formatting = Formatting.None, CloseOutput = false };
        writer.WriteStartObject();
        writer.WritePropertyName("gameData");
        writer.WriteStartObject();
        var tables = new HashSet<string>(StringComparer.Ordinal);
        var names = new List<HashSet<string>>();
        foreach (var (fileName, open) in ordered)
        {
            var table = Path.GetFileNameWithoutExtension(fileName);
            writer.WritePropertyName(table);
            if (!tables.Add(table) || !TryCopyTable(open(), writer, names))
                return FromTables("", ordered).Text;
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
        writer.Flush();
        return text.ToString();
    }

    private static IEnumerable<(string FileName, Func<TextReader> Open)> InOrder(IEnumerable<(string FileName, Func<TextReader> Open)> files) =>
        files.OrderBy(f => f.FileName, StringComparer.Ordinal);

    /// <summary>Copies a table's tokens to the writer, and closes its text; false at the first token its tree would not write as read.
    /// <paramref name="names"/> holds, per open object, the names met in it (kept between tables, so each object
    /// level's set is made once).</summary>
    private static bool TryCopyTable(TextReader json, JsonWriter writer, List<HashSet<string>> names)
    {
        using var reader = new JsonTextReader(json);
        int open = 0, objects = 0;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
                return false;
            do
            {
                switch (reader.TokenType)
                {
                    case JsonToken.Comment or JsonToken.StartConstructor:
                        return false;
                    case JsonToken.StartObject:
                        if (names.Count == objects)
                            names.Add(new HashSet<string>(StringComparer.Ordinal));
                        names[objects++].Clear();
                        open++;
                        break;
                    case JsonToken.EndObject:
                        objects--;
                        open--;
                        break;
                    case JsonToken.StartArray:
                        open++;
                        break;
                    case JsonToken.EndArray:
                        open--;
                        break;
                    case JsonToken.PropertyName when !names[objects - 1].Add((string)reader.Value!):
                        return false;
                }
                writer.WriteToken(reader, writeChildren: false);
            }
            while (open > 0 && reader.Read());
            return open == 0 && !reader.Read();
        }
        catch (JsonReaderException)
        {
            return false;
        }
    }
}
