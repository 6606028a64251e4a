namespace Duskwold.Modules.Heroes.Domain;

/// <summary>One attribute of a hero: its value by tier and level before skills.</summary>
public interface IHeroAttributeStaticModel
{
    string BaseQuality { get; }

    float BaseMultiplier { get; }

    string GrowthQuality { get; }

    float GrowthMultiplier { get; }

    float GetCurrentValue(int tier, int level);
}
