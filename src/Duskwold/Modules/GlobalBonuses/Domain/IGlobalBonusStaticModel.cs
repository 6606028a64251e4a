using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.GlobalBonuses.Domain;

/// <summary>A bonus an owner grants to buildings; its id is the owner's id.</summary>
public interface IGlobalBonusStaticModel
{
    string Id { get; }

    eGlobalBonusOwnerType OwnerType { get; }

    eBonusType BonusType { get; }

    /// <summary>The bonus at owner level 1, 2, ...; the last value holds for every higher level.</summary>
    IReadOnlyList<float> BonusValue { get; }

    eGlobalBonusContext Context { get; }

    /// <summary>The building subtype it applies to, unless the context is <see cref="eGlobalBonusContext.Global"/>.</summary>
    string Target { get; }

    string Localization { get; }
}
