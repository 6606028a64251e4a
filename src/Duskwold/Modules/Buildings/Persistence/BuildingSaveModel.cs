using Duskwold.Modules.Builders.Domain;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Modules.Buildings.Persistence;

/// <summary>
/// The record of one building. Records of the building types derive from it; read back from JSON, a record arrives as
/// this base with the type's keys kept aside, and the building's controller reads it as its own record type.
/// </summary>
public class BuildingSaveModel
{
    public string id = "";
    public int level;
    public BuildJobSaveModel? job;

    [JsonExtensionData] private IDictionary<string, JToken>? _otherKeys = null;

    /// <summary>
    /// This record as the record type <typeparamref name="T"/>: itself when it is one; else, when it was read holding
    /// <paramref name="key"/>, its keys read into a new one; else null (a record of another building type).
    /// </summary>
    public T? As<T>(string key) where T : BuildingSaveModel, new()
    {
        if (this is T typed)
            return typed;
        if (_otherKeys == null || !_otherKeys.ContainsKey(key))
            return null;
        var record = new T { id = id, level = level, job = job };
        using var keys = new JObject(_otherKeys.Select(p => new JProperty(p.Key, p.Value))).CreateReader();
        BuildingRecordsConverter.Records.Populate(keys, record);
        return record;
    }
}
