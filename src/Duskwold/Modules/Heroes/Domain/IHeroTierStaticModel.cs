namespace Duskwold.Modules.Heroes.Domain;

/// <summary>One tier of a hero (1-based): its level cap, fragments, upgrade costs and attributes.</summary>
public interface IHeroTierStaticModel
{
    string HeroId { get; }

    int Tier { get; }

    int MaxLevel { get; }

    IReadOnlyDictionary<string, double> UpgradeCosts { get; }

    IHeroAttributesStaticModel Attributes { get; }

    int RequiredFragments { get; }
}
