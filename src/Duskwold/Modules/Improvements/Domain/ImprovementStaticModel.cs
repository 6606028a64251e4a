/*
 * Carries one improvement template as values that can only be set while the object is being
 * created, so improvements can share it without one changing it for another. Texts left unset are
 * empty rather than null.
 */
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Improvements.Domain;

public sealed class ImprovementStaticModel : IImprovementStaticModel
{
    public string TemplateId { get; init; } = "";

    public bool IsPermanent { get; init; }

    public string BuildingSubType { get; init; } = "";

    public string LocalizationKey { get; init; } = "";

    public string UniqueLocalizationKey { get; init; } = "";

    public eBonusType BonusType { get; init; }

    public string BonusTarget { get; init; } = "";

    public string BonusExtra { get; init; } = "";

    public string IconName { get; init; } = "";

    /// <summary>
    /// Required because no default would do: ImprovementModel reads its bonuses, costs and maximum
    /// level from here.
    /// </summary>
    public required IImprovementLevelsStaticModel Levels { get; init; }

    public string ImprovementType { get; init; } = "";
}
