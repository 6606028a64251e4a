using System.Globalization;

namespace Duskwold.Framework.Shared;

public static class FloatUtils
{
    /// <summary>Reads a float of data text with the invariant culture, whatever the player's language.</summary>
    public static bool TryParseInvariant(string? raw, out float value) =>
        float.TryParse(raw, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out value);
}
