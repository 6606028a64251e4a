using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Duskwold.GameServer.Protocol;

/// <summary>
/// Parses JSON that came from a client. Dates stay texts, depth is limited, and an integer beyond 64 bits is refused
/// like malformed JSON, since nothing the game sends is that large and every reader downstream would throw on it.
/// </summary>
public static class WireJson
{
    /// <summary>The parsed value, or null when the text is not JSON within the limits.</summary>
    public static JToken? Parse(string text, int maxDepth)
    {
        try
        {
            using var reader = new JsonTextReader(new StringReader(text)) { MaxDepth = maxDepth, DateParseHandling = DateParseHandling.None };
            var token = JToken.ReadFrom(reader);
            return HasHugeInteger(token) ? null : token;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool HasHugeInteger(JToken token) => token switch
    {
        JValue { Value: BigInteger } => true,
        JContainer container => container.Descendants().Any(t => t is JValue { Value: BigInteger }),
        _ => false,
    };
}
