using Duskwold.UI.Framework.Core.Kit;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.CastleImprovements.Domain;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.Currency.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Castle.Services;

/// <summary>The texts of the castle screens, in the "CASTLE" sheet.</summary>
public sealed class CastleTexts
{
    public const string Sheet = "CASTLE";

    [Inject] private Texts _texts = null!;
    [Inject] private IBuildingsUIModelsService _buildings = null!;
    [Inject] private ICurrencyUIModelsService _currencies = null!;
    [Inject] private IPrettifierService _prettifier = null!;

    public string Get(string key) => _texts.Get(key, Sheet);

    /// <summary>A research's price, written short at precision 1 (plain up to 999, then "1.5 k").</summary>
    public string Cost(double amount) => _prettifier.ToShortNumber(Math.Floor(amount), 1);

    /// <summary>A text of another sheet (the attributes' names).</summary>
    public string GetIn(string sheet, string key) => _texts.Get(key, sheet);

    /// <summary>A text of the "UI" sheet with its arguments.</summary>
    public string UiFormat(string key, params object?[] arguments) => _texts.Format(key, "UI", arguments);

    public string Format(string key, params object?[] arguments) => _texts.Format(key, Sheet, arguments);

    /// <summary>A countdown of whole seconds in at most two units, days down to seconds ("1h 5m", "2m 5s").</summary>
    public string Countdown(int wholeSeconds) => wholeSeconds.ToShortReadableTime(2, texts: _texts);

    /// <summary>A step's whole duration taken up to the next whole second, every unit it has from days down to seconds
    /// ("1h 2m 5s", "45s").</summary>
    public string Duration(float seconds) => WholeSeconds(seconds).ToShortReadableTime(texts: _texts);

    /// <summary>The time a step still takes, taken up to the next whole second, in at most two units ("1h 5m", "45s").</summary>
    public string TimeLeft(float seconds) => Countdown(WholeSeconds(seconds));

    private static int WholeSeconds(float seconds) => (int)MathF.Ceiling(Math.Max(0f, seconds));

    /// <summary>
    /// "{target}" in words: a currency's inline icon, a building subtype's plural name, a resources category's glyphs,
    /// "all" for any target (never "???" in a sentence the player reads).
    /// </summary>
    public string EnrichTarget(string text, string target, eCastleImprovementBonusTargetType type)
    {
        if (!text.Contains("{target}", StringComparison.Ordinal))
        {
            return text;
        }
        var all = Get("CASTLE_ADVISOR_ANY_TARGET");
        var words = type switch
        {
            _ when string.Equals(target, CastleImprovementsConstants.IMPROVEMENT_TARGET_ANY, StringComparison.OrdinalIgnoreCase) => all,
            eCastleImprovementBonusTargetType.CURRENCY => ScreenIconNames.Inline(ScreenIconNames.Currency(target)),
            eCastleImprovementBonusTargetType.BUILDINGSUBTYPE => _buildings.GetBuildingNamePluralLocalizedBySubtype(target),
            eCastleImprovementBonusTargetType.CURRENCYCATEGORY => _currencies.GetCurrencyCategoryIconsForText(target),
            _ => all,
        };
        return text.Replace("{target}", words, StringComparison.Ordinal);
    }
}
