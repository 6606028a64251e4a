using System.Globalization;
using Duskwold.Engine;

namespace Duskwold.Game.VersionCompensation.Domain;

public static class VersionUtils
{
    /// <summary>Reads "major.minor.patch"; missing parts are 0 and parts after the third are ignored. A part that is
    /// not a decimal number makes the whole text invalid: it is logged and read as 0.0.0.</summary>
    public static (int major, int minor, int patch) ParseVersion(string text, Log? log)
    {
        var parts = (text ?? "").Split('.');
        var numbers = new int[3];
        for (var i = 0; i < Math.Min(3, parts.Length); i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i]))
            {
                log?.Error("Invalid version format: " + text);
                return (0, 0, 0);
            }
        }
        return (numbers[0], numbers[1], numbers[2]);
    }

    /// <summary>A version as its patch notes name it ("0.1.0"): the one form every screen shows it in.</summary>
    public static string Text((int major, int minor, int patch) version) =>
        string.Create(CultureInfo.InvariantCulture, $"{version.major}.{version.minor}.{version.patch}");

    /// <summary>The app's version setting ("0.1") in that form ("0.1.0"), for screens that show it before the
    /// game's version service is there (the loading screen).</summary>
    public static string Text(float appVersion, Log? log) =>
        Text(ParseVersion(appVersion.ToString(CultureInfo.InvariantCulture), log));
}
