using System.Globalization;

namespace Duskwold.Framework.Shared.Utils;

public static class FloatUtils
{
    /// <summary>Reads a float of data text with the invariant culture, whatever the player's language; "NaN",
    /// "Infinity" and numbers beyond a float's range are no data (false, 0).</summary>
    public static bool TryParseInvariant(string? raw, out float value)
    {
        if (float.TryParse(raw, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out value) && float.IsFinite(value))
            return true;
        value = 0f;
        return false;
    }
}
