using System.Globalization;
using Duskwold.Modules.CastleRoomAdvisors.Domain;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Utils;

namespace Duskwold.UI.Screens.Castle.Services;

/// <summary>One rung of a room advisor's ladder as the room panel shows it: what it asks and gives, and whether it is lit.</summary>
public sealed record CastleAdvisorLevelUIModel(string Caption, bool Reached)
{
    /// <summary>The advisor's rungs in order, lit up to <paramref name="reachedIndex"/> (-1: none lit).</summary>
    public static IReadOnlyList<CastleAdvisorLevelUIModel> Ladder(ICastleRoomAdvisorController advisor, int reachedIndex, CastleTexts texts)
    {
        var attribute = texts.GetIn("POINTS_OF_INTEREST", "ATTRIBUTE_" + advisor.StaticModel.Attribute.ToString().ToUpperInvariant());
        return advisor.StaticModel.Levels.Select(l => new CastleAdvisorLevelUIModel(
            texts.Format("CASTLE_ADVISOR_LEVEL", "+" + ((long)Math.Round(l.Bonus * 100.0)).ToString(CultureInfo.InvariantCulture) + "%", attribute,
                l.RequiredAttributeLevel, NumberUtils.ToRoman(l.RequiredRoomTier)),
            l.Index <= reachedIndex)).ToList();
    }

    /// <summary>What the advisor raises, its target in words ("all" for any target).</summary>
    public static string Description(ICastleRoomAdvisorController advisor, CastleTexts texts) =>
        texts.EnrichTarget(texts.Get(advisor.StaticModel.LocalizationKey + "_DESC"), advisor.StaticModel.BonusTarget, advisor.StaticModel.BonusTargetType);
}
