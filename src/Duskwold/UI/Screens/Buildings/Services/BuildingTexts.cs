using System.Globalization;
using Duskwold.Engine.Localization;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>Localised texts of the building screens; without a localisation (bare tests) the key stands in.</summary>
public static class BuildingTexts
{
    public static string Get(Localization? texts, string key, string sheet) => texts?.Get(key, sheet) ?? key;

    public static string Format(Localization? texts, string key, string sheet, params object?[] arguments) =>
        texts?.Format(key, sheet, arguments) ?? key + " " + string.Join(" ", arguments.Select(a => Convert.ToString(a, CultureInfo.InvariantCulture)));
}
