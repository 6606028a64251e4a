using Duskwold.Modules.Heroes.Domain;

namespace Duskwold.UI.Screens.Heroes.Services;

/// <summary>A hero as its card shows it, for one task; every value is read from the live hero.</summary>
public interface IHeroUIModel
{
    string HeroId { get; }

    eHeroTask Task { get; }

    string NameLocalized { get; }

    string HeroPortrait { get; }

    string LevelLocalized { get; }

    /// <summary>The colour of the hero's rarity, behind its shield.</summary>
    Duskwold.Engine.Color RarityBgColor { get; }

    bool IsUnlocked { get; }

    /// <summary>Unlocked since the player last looked at it: its card wears a "new" badge.</summary>
    bool IsNew { get; }

    bool IsResting { get; }

    eHeroAssignment AssignmentType { get; }

    /// <summary>The lit stars of the hero's tier and the sprites of its rank.</summary>
    HeroStarsUIModel Stars { get; }

    HeroFragmentsProgressUIModel Fragments { get; }

    string FragmentsLocalized { get; }

    bool IsAvailable { get; }

    string UnlockRequirementLocalized { get; }

    /// <summary>A level step or a tier step can be taken now, its price included.</summary>
    bool CanLevelUp { get; }

    bool CanTierUp { get; }

    /// <summary>The stars of the tier a tier step leads to (its rank-up sprite marks the card); none past the last tier.</summary>
    HeroStarsUIModel? NextTierStars { get; }
}
