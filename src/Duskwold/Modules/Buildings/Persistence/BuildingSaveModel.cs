using System.Reflection;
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
    /// keys of <typeparamref name="T"/> (or of a kind of it) and no key that only another building type's record has,
    /// its keys read into a new one; else null (a record of another building type, whose shared keys mean nothing here).
    /// </summary>
    public T? As<T>() where T : BuildingSaveModel, new()
    {
        if (this is T typed)
            return typed;
        if (_otherKeys == null || !RecordKeys<T>.Tell(_otherKeys.Keys))
            return null;
        var record = new T { id = id, level = level, job = job };
        using var keys = new JObject(_otherKeys.Select(p => new JProperty(p.Key, p.Value))).CreateReader();
        BuildingRecordsConverter.Records.Populate(keys, record);
        return record;
    }

    /// <summary>
    /// The records carry no type tag, so their keys tell them apart: a record is one of <typeparamref name="T"/> when it
    /// holds a key that <typeparamref name="T"/> or a kind of it declares, and none that only the other records declare
    /// (a workshop's and a producer's records both hold "assignedWorkers"; only the producer's holds "workRemainingTime").
    /// </summary>
    private static class RecordKeys<T> where T : BuildingSaveModel
    {
        private static readonly HashSet<string> Own = [.. RecordTypes.Where(typeof(T).IsAssignableFrom).SelectMany(DeclaredKeys)];

        private static readonly HashSet<string> Foreign = Family(false).Except(Family(true)).ToHashSet();

        public static bool Tell(ICollection<string> keys) => keys.Any(Own.Contains) && !keys.Any(Foreign.Contains);

        /// <summary>The keys of the records of <typeparamref name="T"/>'s line (its kinds and the types it is a kind of), or of all the others.</summary>
        private static IEnumerable<string> Family(bool line) =>
            RecordTypes.Where(t => (typeof(T).IsAssignableFrom(t) || t.IsAssignableFrom(typeof(T))) == line).SelectMany(DeclaredKeys);
    }

    private static readonly Type[] RecordTypes = [.. typeof(BuildingSaveModel).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(BuildingSaveModel)))];

    private static IEnumerable<string> DeclaredKeys(Type record) =>
        record.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly).Select(f => f.Name);
}
