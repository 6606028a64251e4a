namespace Duskwold.UI.Screens.Dungeons.Services;

/// <summary>A skill-check room's popup: the room's story and the check's texts, its banner, the attribute and value it asks, the
/// party, the rewards.</summary>
public sealed record DungeonRoomSkillCheckUIModel(string TitleLocalized, string DescriptionLocalized, string SkillCheckNameLocalized,
    string SkillCheckSuccessLocalized, string SkillCheckFailedLocalized, string BannerId, string AttributeRequiredIcon, int AttributeRequiredAmount,
    IReadOnlyList<DungeonSkillCheckHeroSelectUIModel> AssignedHeroes, IReadOnlyList<DungeonRewardUIModel> RewardModels);
