using System.Globalization;
using Duskwold.Framework.Shared.Globals;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>
/// The batch sizes of "RECRUIT_MULTIPLIER_SIZES" or "WORKSHOP_MULTIPLIER_SIZES" (default 1,2,5,10), read on the first
/// use and kept. A piece that is no positive whole number is skipped; a setting with none left gives the default.
/// </summary>
public sealed class QueueElementMultiplierUIModel(IGlobalsSystem? globals, eMultiplierType type) : IQueueElementMultiplierUIModel
{
    public const string RecruitGlobal = "RECRUIT_MULTIPLIER_SIZES";
    public const string WorkshopGlobal = "WORKSHOP_MULTIPLIER_SIZES";
    public const string DefaultMultipliers = "1,2,5,10";

    private IReadOnlyList<int>? _multipliers;

    public IReadOnlyList<int> Multipliers => _multipliers ??= Parse(globals?.GetString(GlobalOf(type), DefaultMultipliers) ?? DefaultMultipliers);

    public static string GlobalOf(eMultiplierType type) => type switch
    {
        eMultiplierType.RECRUIT => RecruitGlobal,
        eMultiplierType.WORKSHOP => WorkshopGlobal,
        _ => "",
    };

    public static IReadOnlyList<int> Parse(string text)
    {
        var values = text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(part => int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0)
            .Where(v => v > 0)
            .ToList();
        return values.Count > 0 ? values : [1, 2, 5, 10];
    }
}
