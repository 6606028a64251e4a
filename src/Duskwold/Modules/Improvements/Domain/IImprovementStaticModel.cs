using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Improvements.Domain;

/// <summary>One improvement template: which building subtype carries it, what it grants and how its levels go.</summary>
public interface IImprovementStaticModel
{
    string TemplateId { get; }

    /// <summary>True: one shared level for the whole game; false: one level per building.</summary>
    bool IsPermanent { get; }

    string BuildingSubType { get; }

    string LocalizationKey { get; }

    string UniqueLocalizationKey { get; }

    eBonusType BonusType { get; }

    /// <summary>"self" for the building that owns the improvement, else an id whose meaning depends on the bonus type.</summary>
    string BonusTarget { get; }

    string BonusExtra { get; }

    string IconName { get; }

    IImprovementLevelsStaticModel Levels { get; }

    /// <summary>A kind label; "premiumUpgrade" is a premium improvement.</summary>
    string ImprovementType { get; }
}
