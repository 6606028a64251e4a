using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.RotatingEvents.Domain;

/// <summary>The <see cref="eRotatingEventReward"/> an id text of the configuration names.</summary>
public static class RotatingEventRewardUtils
{
    public static eRotatingEventReward ToRotatingEventReward(string? text) =>
        TryParse(text, out var reward) ? reward : eRotatingEventReward.NONE;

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
