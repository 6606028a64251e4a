using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.CastleRoomAdvisors.Domain;

namespace Duskwold.Modules.CastleRoomAdvisors.Services;

/// <summary>An advisor whose level is worked out on every read from the room's tier and its seated hero.</summary>
public sealed class CastleRoomAdvisorController(CastleRoomAdvisorStaticModel staticModel, IHeroesSystem heroes, ICastleSystem castle)
    : ICastleRoomAdvisorController
{
    public CastleRoomAdvisorStaticModel StaticModel { get; } = staticModel;

    public string Id => StaticModel.Id;

    public eBonusType BonusType => StaticModel.BonusType;

    public string BonusTarget => StaticModel.BonusTarget;

    public eBonusModifierType ModifierType => eBonusModifierType.CastleAdvisor;

    public float CurrentBonus => GetBonusForAttributeValue(CurrentAttributeValue);

    /// <summary>The seated hero's attribute for the castle task, rounded down; -1 for an empty room.</summary>
    public int CurrentAttributeValue => heroes.TryFindHeroAssignedTo(eHeroAssignment.CastleRoom, StaticModel.RoomId, out var hero)
        ? hero.Attributes.GetAttributeValueForTaskRounded(StaticModel.Attribute, eHeroTask.castle)
        : -1;

    public int CurrentRoomTier => castle.Find(StaticModel.RoomId)?.Model.Tier ?? -1;

    public int CurrentLevelIndex => GetLevelIndexForAttributeValue(CurrentAttributeValue);

    public int GetLevelIndexForAttributeValue(int attributeValue) =>
        StaticModel.FindLevelForAttributeValue(CurrentRoomTier, attributeValue)?.Index ?? -1;

    public float GetBonusForAttributeValue(int attributeValue) =>
        StaticModel.FindLevelForAttributeValue(CurrentRoomTier, attributeValue)?.Bonus ?? 0f;
}
