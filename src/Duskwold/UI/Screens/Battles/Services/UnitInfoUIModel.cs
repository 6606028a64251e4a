using System.Globalization;
using Duskwold.Framework.Shared;

namespace Duskwold.UI.Screens.Battles.Services;

/// <summary>What the unit information popup shows of one unit type or hero, on the side it was opened for.</summary>
public sealed record UnitInfoUIModel(
    string UnitId,
    bool IsAlly,
    string PortraitIcon,
    string Name,
    string StrengthFormatted,
    IReadOnlyList<(string Label, string Value)> Stats,
    IReadOnlyList<string> DamageFormatted,
    IReadOnlyList<string> Tags,
    IReadOnlyList<string> Weaknesses,
    IReadOnlyList<string> Resistances,
    int Rank)
{
    /// <summary>The rank as the popup writes it, in Roman numerals ("" below 1).</summary>
    public string RankFormatted => ToRoman(Rank);

    public static string ToRoman(int value)
    {
        if (value < 1) return "";
        var numerals = new (int Value, string Text)[] { (1000, "M"), (900, "CM"), (500, "D"), (400, "CD"), (100, "C"), (90, "XC"), (50, "L"), (40, "XL"), (10, "X"), (9, "IX"), (5, "V"), (4, "IV"), (1, "I") };
        var text = new System.Text.StringBuilder();
        foreach (var (n, roman) in numerals)
        {
            while (value >= n)
            {
                text.Append(roman);
                value -= n;
            }
        }
        return text.ToString();
    }

    /// <summary>Damage per second of one entry: its range times the attacks a second, floored.</summary>
    public static string DamagePerSecond(int min, int max, float attacksPerSecond) =>
        string.Format(CultureInfo.InvariantCulture, "{0}-{1}", (int)MathF.Floor(min * attacksPerSecond), (int)MathF.Floor(max * attacksPerSecond));
}
