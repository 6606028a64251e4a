/*
 * Carries one configured skill check; the minimum and required values are bases, taken before a
 * run's difficulty is applied.
 */
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Dungeons.Domain;

public sealed record DungeonRoomSkillCheckStaticModel(string Id, eHeroAttribute RequiredAttribute, int BaseMinValue, int BaseRequiredValue,
    float FailureDamage, string Theme, string Banner) : IDungeonRoomSkillCheckStaticModel;
