using System.Globalization;

namespace Duskwold.Framework.Shared.Utils;

public static class EnumUtils
{
    /// <summary>A member name (exact case) or a number; anything else logs and gives the zero value.</summary>
    public static T ParseSafe<T>(string? str) where T : struct, Enum
    {
        if (str == null)
        {
            FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "null argument - can't be parsed as {0}", typeof(T).Name));
            return default;
        }

        if (Enum.TryParse<T>(str, ignoreCase: false, out var value))
        {
            return value;
        }

        FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "could not parse {0} as {1}", str, typeof(T).Name));
        return default;
    }
}
