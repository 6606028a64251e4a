/*
 * Carries one configured global bonus as init-only data, filled by the repository and read by the
 * controllers.
 */
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.GlobalBonuses.Domain;

public sealed class GlobalBonusStaticModel : IGlobalBonusStaticModel
{
    public string Id { get; init; } = "";

    public eGlobalBonusOwnerType OwnerType { get; init; }

    public eBonusType BonusType { get; init; }

    /// <summary>
    /// Entry 0 belongs to owner level 1; an empty list makes the bonus 0 at every level.
    /// </summary>
    public IReadOnlyList<float> BonusValue { get; init; } = [];

    public eGlobalBonusContext Context { get; init; }

    public string Target { get; init; } = "";

    public string Localization { get; init; } = "";
}
