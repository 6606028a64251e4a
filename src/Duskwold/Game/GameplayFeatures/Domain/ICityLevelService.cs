namespace Duskwold.Game.GameplayFeatures.Domain;

/// <summary>The current normal city's level as the feature rules test it.</summary>
public interface ICityLevelService
{
    /// <summary>False, logged, when no normal city is current.</summary>
    bool IsNormalCityLevelGreaterThan(int level);

    bool IsNormalCityLevel(int level);
}
