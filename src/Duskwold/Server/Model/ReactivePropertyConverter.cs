/*
 * Lets a ReactiveProperty pass through JSON as its bare value, using the non-generic
 * IReactiveValue because the type argument is known only at run time.
 */
using Newtonsoft.Json;

namespace Duskwold.Server.Model;

/// <summary>Writes an observable as its plain value; reads into the existing observable through its setter.</summary>
public sealed class ReactivePropertyConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) =>
        objectType.IsGenericType && objectType.GetGenericTypeDefinition() == typeof(ReactiveProperty<>);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        serializer.Serialize(writer, (value as IReactiveValue)?.BoxedValue);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var read = serializer.Deserialize(reader, objectType.GetGenericArguments()[0]);
        if (existingValue is IReactiveValue existing)
        {
            // The setter tells subscribers only when the value differs; returning the same
            // instance keeps their subscriptions.
            existing.BoxedValue = read;
            return existing;
        }
        // With no observable to fill, a new one starts with the read value and no subscribers.
        return Activator.CreateInstance(objectType, read);
    }
}
