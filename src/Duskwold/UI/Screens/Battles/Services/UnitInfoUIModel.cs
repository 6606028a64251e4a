using System.Globalization;
using Duskwold.Engine.Assets;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Framework.Widgets.Utils;

namespace Duskwold.UI.Screens.Battles.Services;

/// <summary>
/// What the unit information popup shows of one unit type or hero, on the side it was opened for; its figure is
/// the one of <see cref="BaseUnit"/>, the unit the battle draws it as.
/// </summary>
public sealed record UnitInfoUIModel(
    bool IsAlly,
    string PortraitIcon,
    string Name,
    string StrenghtFormatted,
    IReadOnlyList<UnitStatUIModel> Stats,
    IReadOnlyList<UnitDamageData> DamageDataList,
    IReadOnlyList<TagUIModel> Tags,
    IReadOnlyList<IUnitSkillUIModel> Abilities,
    IReadOnlyList<IUnitUpgradeUIModel> Upgrades,
    int Rank,
    string BaseUnit)
{
    /// <summary>The first rank is every unit's: only a rank above it is shown.</summary>
    public bool ShowsRank => Rank >= 2;

    /// <summary>The rank as the popup writes it, in Roman numerals ("" below 1).</summary>
    public string RankFormatted => Rank < 1 ? "" : NumberUtils.ToRoman(Rank);

    /// <summary>An attribute that is a fraction, with up to two decimals.</summary>
    public static string Fraction(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}

/// <summary>One damage entry as the unit information shows it: its damage a second and its damage type's icon.</summary>
public readonly record struct UnitDamageData(int MinDamage, int MaxDamage, Sprite? Icon)
{
    /// <summary>An entry's range times the attacks a second, each end floored.</summary>
    public static UnitDamageData PerSecond(int min, int max, float attacksPerSecond, Sprite? icon) =>
        new((int)MathF.Floor(min * attacksPerSecond), (int)MathF.Floor(max * attacksPerSecond), icon);

    public string Formatted => string.Format(CultureInfo.InvariantCulture, "{0}-{1}", MinDamage, MaxDamage);
}

/// <summary>One attribute as the unit information shows it: its short name, its value, and the text that explains it.</summary>
public sealed record UnitStatUIModel(eUnitAttribute Attribute, string Label, string Value)
{
    /// <summary>"STAT_" + the attribute's name in upper case ("DAMAGE" for every damage at once) + "_DESC".</summary>
    public string DescriptionKey => "STAT_" + (Attribute == eUnitAttribute.Damage_All ? "DAMAGE" : Attribute.ToString().ToUpperInvariant()) + "_DESC";
}
