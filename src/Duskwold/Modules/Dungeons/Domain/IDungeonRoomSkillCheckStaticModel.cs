using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>A skill check: the attribute tested, its base minimum and required values, and its texts and banner.</summary>
public interface IDungeonRoomSkillCheckStaticModel
{
    string Id { get; }

    eHeroAttribute RequiredAttribute { get; }

    int BaseMinValue { get; }

    int BaseRequiredValue { get; }

    /// <summary>As configured; a failed check deals the game-wide damage instead.</summary>
    float FailureDamage { get; }

    /// <summary>The stem of the check's text keys.</summary>
    string Theme { get; }

    string Banner { get; }
}
