using Duskwold.Framework;
using Duskwold.Framework.Json;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Modules.Buildings.Persistence;

/// <summary>
/// Writes each building record with the keys of its own type and no type tag, and reads every record back as the
/// base record keeping the other keys aside (<see cref="BuildingSaveModel.As{T}"/>), so the document holds plain
/// records whatever building types a build knows. Records are read as a save is: a key that cannot be read (the
/// wrong type, beyond its range, a number or state no screen can show) is left out with a line naming it, and the
/// rest of the record and the other records are used.
/// </summary>
public sealed class BuildingRecordsConverter : JsonConverter<List<BuildingSaveModel>>
{
    private static readonly JsonSerializer Plain = JsonSerializer.CreateDefault(new JsonSerializerSettings { TypeNameHandling = TypeNameHandling.None });

    /// <summary>Reads a building record's keys, leaving out what cannot be read.</summary>
    internal static readonly JsonSerializer Records = JsonSerializer.CreateDefault(new JsonSerializerSettings
    {
        TypeNameHandling = TypeNameHandling.None,
        Converters = [ShowableValuesConverter.Instance],
        Error = (_, args) =>
        {
            FrameworkLog.Warning("#Save# The building record's \"" + args.ErrorContext.Path + "\" could not be read (" + args.ErrorContext.Error.Message
                                 + "); it is left out and the rest of the record is used.");
            args.ErrorContext.Handled = true;
        },
    });

    public override void WriteJson(JsonWriter writer, List<BuildingSaveModel>? value, JsonSerializer serializer)
    {
        writer.WriteStartArray();
        // Straight into the writer: a city's buildings are written at every save.
        foreach (var record in value ?? [])
            Plain.Serialize(writer, record);
        writer.WriteEndArray();
    }

    public override List<BuildingSaveModel> ReadJson(JsonReader reader, Type objectType, List<BuildingSaveModel>? existingValue, bool hasExistingValue,
        JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
            return [];
        var records = new List<BuildingSaveModel>();
        foreach (var item in JArray.Load(reader))
        {
            if (item is JObject record)
                records.Add(record.ToObject<BuildingSaveModel>(Records)!);
        }
        return records;
    }
}
