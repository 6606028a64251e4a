using System.Globalization;
using Duskwold.Engine;

namespace Duskwold.Game.VersionCompensation;

public static class VersionUtils
{
    /// <summary>Reads "major.minor.patch"; missing parts are 0 and parts after the third are ignored. A part that is
    /// not a decimal number makes the whole text invalid: it is logged and read as 0.0.0.</summary>
    public static (int major, int minor, int patch) ParseVersion(string text, Log log)
    {
        var parts = (text ?? "").Split('.');
        var numbers = new int[3];
        for (var i = 0; i < Math.Min(3, parts.Length); i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i]))
            {
                log.Error("Invalid version format: " + text);
                return (0, 0, 0);
            }
        }
        return (numbers[0], numbers[1], numbers[2]);
    }
}
