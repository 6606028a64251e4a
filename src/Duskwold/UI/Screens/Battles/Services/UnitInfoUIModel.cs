using System.Globalization;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Framework.Widgets.Utils;

namespace Duskwold.UI.Screens.Battles.Services;

/// <summary>
/// What the unit information popup shows of one unit type or hero, on the side it was opened for; its figure is
/// the one of <see cref="BaseUnit"/>, the unit the battle draws it as.
/// </summary>
public sealed record UnitInfoUIModel(
    string PortraitIcon,
    string Name,
    string StrengthFormatted,
    IReadOnlyList<(eUnitAttribute Attribute, string Label, string Value)> Stats,
    IReadOnlyList<string> DamageFormatted,
    IReadOnlyList<TagUIModel> Tags,
    IReadOnlyList<IUnitSkillUIModel> Abilities,
    IReadOnlyList<IUnitUpgradeUIModel> Upgrades,
    int Rank,
    string BaseUnit,
    bool IsAlly)
{
    /// <summary>The text key of an attribute's short name ("STAT_ATTACK").</summary>
    public static string StatKey(eUnitAttribute attribute) => "STAT_" + attribute.ToString().ToUpperInvariant();

    /// <summary>The text key of what an attribute means ("STAT_ATTACK_DESC"); the damage bonus of all types is "STAT_DAMAGE_DESC".</summary>
    public static string StatDescriptionKey(eUnitAttribute attribute) =>
        "STAT_" + (attribute == eUnitAttribute.Damage_All ? "damage" : attribute.ToString()).ToUpperInvariant() + "_DESC";

    /// <summary>A unit of the first rank shows none.</summary>
    public bool ShowsRank => Rank >= 2;

    /// <summary>The rank as the popup writes it, in Roman numerals ("" below 1).</summary>
    public string RankFormatted => Rank < 1 ? "" : NumberUtils.ToRoman(Rank);

    /// <summary>Damage per second of one entry: its range times the attacks a second, floored.</summary>
    public static string DamagePerSecond(int min, int max, float attacksPerSecond) =>
        string.Format(CultureInfo.InvariantCulture, "{0}-{1}", (int)MathF.Floor(min * attacksPerSecond), (int)MathF.Floor(max * attacksPerSecond));
}
