namespace Duskwold.Content.Scenes.Cities;

/// <summary>What a city's ground is made of.</summary>
public enum CityBiome
{
    Grassland,
    Islands,
    Desert,
    Festival,
}
