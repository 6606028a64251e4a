using Newtonsoft.Json;

namespace Duskwold.Framework.Json;

/// <summary>A converter that picks the concrete type of an interface member from the JSON object itself.</summary>
public interface IJsonCreationConverter
{
    JsonConverter Converter { get; }
}
