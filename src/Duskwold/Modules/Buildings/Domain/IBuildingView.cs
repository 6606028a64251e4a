using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.Buildings.Domain;

/// <summary>A building as it stands in the city's scene, on its scene object.</summary>
public interface IBuildingView
{
    /// <summary>The id of the building it shows.</summary>
    string Id { get; }

    /// <summary>Where raid taps land: moved to the world point under each tap.</summary>
    Transform TouchTarget { get; }
}
