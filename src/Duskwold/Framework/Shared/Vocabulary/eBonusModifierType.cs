/*
 * Numbers the sources of a bonus, which ICastleRoomBonusProvider exposes as ModifierType; an unset
 * value reads as Improvement.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

/// <summary>Source of a modifier.</summary>
public enum eBonusModifierType
{
    Improvement = 0,
    CastleImprovement = 1,
    CastleAdvisor = 2,
    Building = 3,
    Manager = 4,
    Video_X2 = 5,
    Gems_X2 = 6,
    Workers = 7,
    Artifact = 8,
    HeroSkill = 9,
    DungeonBlessing = 10,
}
