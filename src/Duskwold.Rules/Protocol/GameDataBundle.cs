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
            .Select(file => (Path.GetFileName(file), File.ReadAllText(file, Encoding.UTF8))));
    }

    /// <summary>Assembles the bundle from its table files given as (file name, JSON text), in any order.</summary>
    public static GameDataBundle FromTables(string name, IEnumerable<(string FileName, string Json)> files)
    {
        var tables = new JObject();
        foreach (var (fileName, json) in files.OrderBy(f => f.FileName, StringComparer.Ordinal))
        {
            JToken table;
            try
            {
                table = JToken.Parse(json);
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
}
