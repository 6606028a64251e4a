using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.RotatingEvents.Domain;

/// <summary>Conversions between <see cref="eRotatingEventReward"/> and its id text in the configuration.</summary>
public static class RotatingEventRewardUtils
{
    public static eRotatingEventReward ToRotatingEventReward(string? text) =>
        TryParse(text, out var reward) ? reward : eRotatingEventReward.NONE;

    public static bool IsRotatingEventReward(string? text) => TryParse(text, out _);

    public static string ToStaticId(eRotatingEventReward reward) => reward switch
    {
        eRotatingEventReward.NONE => "NONE",
        eRotatingEventReward.RESOURCE => "RESOURCE",
        eRotatingEventReward.GACHA => "GACHA",
        eRotatingEventReward.HERO => "HERO",
        _ => ((int)reward).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    // Only member names count: a number text such as "2" is not an id of the configuration.
    private static bool TryParse(string? text, out eRotatingEventReward reward)
    {
        reward = eRotatingEventReward.NONE;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        var name = text.ToUpperInvariant();
        return Enum.GetNames<eRotatingEventReward>().Contains(name) && Enum.TryParse(name, out reward);
    }
}
