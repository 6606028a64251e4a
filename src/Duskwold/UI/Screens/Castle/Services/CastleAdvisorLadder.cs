using Duskwold.Modules.CastleRoomAdvisors.Domain;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.Heroes.Domain;
namespace Duskwold.UI.Screens.Castle.Services;

/// <summary>A room advisor's ladder and description in the castle's words.</summary>
public static class CastleAdvisorLadder
{
    /// <summary>The advisor's rungs in order, the level in force (<paramref name="activeIndex"/>; -1: none) lit, those above
    /// the room's tier locked; each rung's bonus written as its bonus type writes it ("+5%", a reduction without a sign).</summary>
    public static IReadOnlyList<AdvisorRungUIModel> Ladder(ICastleRoomAdvisorController advisor, int activeIndex, CastleTexts texts, IBonusesUIService bonuses)
    {
        var attribute = texts.GetIn("POINTS_OF_INTEREST", "ATTRIBUTE_" + advisor.StaticModel.Attribute.ToString().ToUpperInvariant());
        return advisor.StaticModel.Levels.Select(l => new AdvisorRungUIModel(
            texts.Format("CASTLE_ADVISOR_LEVEL", bonuses.FormatBonus(l.Bonus, advisor.StaticModel.BonusType), attribute,
                l.RequiredAttributeLevel, l.RequiredRoomTier),
            l.Index == activeIndex, l.RequiredRoomTier > advisor.CurrentRoomTier)).ToList();
    }

    /// <summary>What the advisor raises, its target in words ("all" for any target).</summary>
    public static string Description(ICastleRoomAdvisorController advisor, CastleTexts texts) =>
        texts.EnrichTarget(texts.Get(advisor.StaticModel.LocalizationKey + "_DESC"), advisor.StaticModel.BonusTarget, advisor.StaticModel.BonusTargetType);
}
