using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.CastleImprovements.Domain;

namespace Duskwold.Modules.CastleRoomAdvisors.Domain;

/// <summary>An advisor of a room: the attribute it reads and its ladder of levels.</summary>
public sealed record CastleRoomAdvisorStaticModel(string Id, string RoomId, eBonusType BonusType, string BonusTarget,
    eCastleImprovementBonusTargetType BonusTargetType, eHeroAttribute Attribute, IReadOnlyList<CastleRoomAdvisorLevelStaticModel> Levels,
    string LocalizationKey)
{
    /// <summary>The text key of the advisor's name, made from its id; its description's key comes from
    /// <see cref="LocalizationKey"/> instead (two fields of the row that need not agree).</summary>
    public string NameKey => Id + "_NAME";

    /// <summary>The ladder is read as a prefix: the level before the first one whose tier or attribute is not met.</summary>
    public CastleRoomAdvisorLevelStaticModel? FindLevelForAttributeValue(int roomTier, int attributeValue)
    {
        CastleRoomAdvisorLevelStaticModel? reached = null;
        foreach (var level in Levels)
        {
            if (roomTier < level.RequiredRoomTier || attributeValue < level.RequiredAttributeLevel)
            {
                break;
            }
            reached = level;
        }
        return reached;
    }
}
