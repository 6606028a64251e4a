namespace Duskwold.Modules.Heroes.Domain;

/// <summary>
/// Value = base[q] × base multiplier + growth[q] × growth multiplier × (level − 1), q the tier index. A quality that
/// is missing or shorter than the tiers gives 0 for the missing part rather than failing the whole hero.
/// </summary>
public sealed class HeroAttributeStaticModel(string baseQuality, IHeroAttributeQualityStaticModel? baseModel, float baseMultiplier,
    string growthQuality, IHeroAttributeQualityStaticModel? growthModel, float growthMultiplier) : IHeroAttributeStaticModel
{
    public string BaseQuality { get; } = baseQuality;

    public float BaseMultiplier { get; } = baseMultiplier;

    public string GrowthQuality { get; } = growthQuality;

    public float GrowthMultiplier { get; } = growthMultiplier;

    public IHeroAttributeQualityStaticModel? BaseQualityModel { get; } = baseModel;

    public IHeroAttributeQualityStaticModel? GrowthQualityModel { get; } = growthModel;

    public float GetCurrentValue(int tier, int level)
    {
        var q = tier >= 2 ? tier - 1 : 0;
        var steps = Math.Max(0, level - 1);
        return At(BaseQualityModel?.BaseValues, q) * BaseMultiplier + At(GrowthQualityModel?.GrowthValues, q) * GrowthMultiplier * steps;
    }

    private static float At(IReadOnlyList<float>? values, int index) => values != null && index < values.Count ? values[index] : 0f;
}
