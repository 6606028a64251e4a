using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.Framework.Json;

/// <summary>Configuration text that holds a JSON object: a missing text is an empty object, text that is no object is none.</summary>
public static class JsonObjectText
{
    public static JObject? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return new JObject();
        try
        {
            return JToken.Parse(text) as JObject;
        }
        catch (JsonReaderException)
        {
            return null;
        }
    }
}
