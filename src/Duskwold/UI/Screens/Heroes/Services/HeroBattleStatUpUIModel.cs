using System.Globalization;
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.UI.Screens.Heroes.Services;

/// <summary>One battle value a hero's step raised, as its floating text shows it: its icon, short name and "+gain".</summary>
public sealed record HeroBattleStatUpUIModel(eUnitAttribute Attribute, float Delta, string IconFormatted, string StatName)
{
    /// <summary>"+5", "+0.25": the gain in its general format.</summary>
    public string StatDeltaValueFormatted => "+" + Delta.ToString(CultureInfo.InvariantCulture);
}

/// <summary>Which step a hero's stat gains come from.</summary>
public enum eHeroStatsUpType
{
    TIER_UP = 0,
    LEVEL_UP = 1,
}
