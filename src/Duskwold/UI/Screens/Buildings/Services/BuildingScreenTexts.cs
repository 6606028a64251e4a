using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.Buildings.Domain;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>The texts the building panels write: keys of the "UI" sheet, building names and countdowns.</summary>
public sealed class BuildingScreenTexts
{
    public const string UiSheet = "UI";
    public const string BuildingsSheet = "BUILDINGS";

    [Inject(Optional = true)] private Texts? _texts = null;
    [Inject(Optional = true)] private IPrettifierService? _prettifier = null;

    public string Ui(string key) => _texts?.Get(key, UiSheet) ?? key;

    public string Format(string key, params object?[] arguments) =>
        _texts?.Format(key, UiSheet, arguments) ?? key + " " + string.Join(" ", arguments);

    /// <summary>A text of another sheet as it stands: names and descriptions whose braces are filled by their callers, not formats.</summary>
    public string In(string sheet, string key) => _texts?.Get(key, sheet) ?? key;

    /// <summary>The building's unique name ("C01_QUARRY_NAME" in "BUILDINGS"), or its id when no text exists.</summary>
    public string BuildingName(BuildingStaticModel model)
    {
        var key = (model.UniqueLocalizationKey.Length > 0 ? model.UniqueLocalizationKey : model.Id) + "_NAME";
        return _texts is { } texts && texts.Has(key, BuildingsSheet) ? texts.Get(key, BuildingsSheet) : model.Id;
    }

    /// <summary>"Tier {0}", or "Not built" below 1.</summary>
    public string Tier(int tier) => tier < 1 ? Ui("UI_NOT_BUILT") : Format("UI_TIER_", tier);

    /// <summary>A countdown taken up to the next whole second, with at most <paramref name="units"/> units (all when -1).</summary>
    public string Time(float seconds, int units = -1) =>
        ((int)Math.Ceiling(Math.Max(0f, seconds))).ToShortReadableTime(units, texts: _texts);

    /// <summary>An amount as every screen writes one: the prettifier's short form of the whole amount at
    /// <paramref name="precision"/> (at 2 plain up to 9,999, then "12.4 k"; at 1 plain up to 999, then "1.5 k").</summary>
    public string Amount(double value, int precision = 2) =>
        _prettifier?.ToShortNumber(Math.Floor(value), precision) ?? Math.Floor(value).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);

    public static string BuildingIcon(BuildingStaticModel model) =>
        "icon_building_" + (model.LocalizationKey.Length > 0 ? model.LocalizationKey : model.Id).ToLowerInvariant();
}
