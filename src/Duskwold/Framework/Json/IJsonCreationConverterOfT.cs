/*
 * Adds a typed method that makes the instance for a JSON object.
 */
using Newtonsoft.Json.Linq;

namespace Duskwold.Framework.Json;

public interface IJsonCreationConverter<out T> : IJsonCreationConverter
{
    T Create(Type objectType, JObject jObject);
}
