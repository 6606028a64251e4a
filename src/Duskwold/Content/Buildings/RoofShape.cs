namespace Duskwold.Content.Buildings;

/// <summary>The silhouette of a building's top.</summary>
public enum RoofShape
{
    Gable,
    Shed,
    Barn,
    Dome,
    Tower,
    None,
}
