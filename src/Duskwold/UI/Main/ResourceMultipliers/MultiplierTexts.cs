using System.Globalization;

namespace Duskwold.UI.Main.ResourceMultipliers;

/// <summary>A factor as the screens write it: "x" and the number in general format (2 gives "x2").</summary>
public static class MultiplierTexts
{
    public static string Times(double multiplier) => string.Format(CultureInfo.InvariantCulture, "x{0}", multiplier);
}
