using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Modules.Buildings.Persistence;

/// <summary>
/// Writes each building record with the keys of its own type and no type tag, and reads every record back as the
/// base record keeping the other keys aside (<see cref="BuildingSaveModel.As{T}"/>), so the document holds plain
/// records whatever building types a build knows.
/// </summary>
public sealed class BuildingRecordsConverter : JsonConverter<List<BuildingSaveModel>>
{
    private static readonly JsonSerializer Plain = JsonSerializer.CreateDefault(new JsonSerializerSettings { TypeNameHandling = TypeNameHandling.None });

    public override void WriteJson(JsonWriter writer, List<BuildingSaveModel>? value, JsonSerializer serializer)
    {
        writer.WriteStartArray();
        foreach (var record in value ?? [])
            JObject.FromObject(record, Plain).WriteTo(writer);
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
                records.Add(record.ToObject<BuildingSaveModel>(Plain)!);
        }
        return records;
    }
}
