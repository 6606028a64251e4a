using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Rewards.Services;

/// <summary>A localised text of a sheet, or the key itself where no localisation is bound (a test's world).</summary>
public static class RewardTexts
{
    public static string Get(Texts? texts, string key, string sheet) => texts?.Get(key, sheet) ?? key;

    /// <summary>"x" and a whole amount: "x3".</summary>
    public static string Times(double amount) => "x" + ((long)amount).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
