using Duskwold.Framework.Shared.Utils;
using Newtonsoft.Json.Linq;

namespace Duskwold.Modules.Dungeons.Services;

/// <summary>Reads a blessing's data: fractions may be numbers or numeric text ("30%" is 0.3).</summary>
public static class DungeonBlessingData
{
    public static bool TryReadFraction(JObject data, string key, out float value)
    {
        value = 0;
        var token = data[key];
        if (token == null || token.Type == JTokenType.Null)
            return false;
        value = token.Type is JTokenType.Float or JTokenType.Integer ? token.Value<float>() : new NumericValue(token.ToString()).Value;
        return true;
    }
}
