using Duskwold.Engine.Scenes;
using Duskwold.Engine.World;

namespace Duskwold.Modules.Buildings.Domain;

/// <summary>A building as it stands in the city's scene, on its scene object, bound to its controller by id.</summary>
public interface IBuildingView
{
    /// <summary>The id of the building it shows.</summary>
    string Id { get; }

    /// <summary>Where raid taps land: moved to the world point under each tap.</summary>
    Transform TouchTarget { get; }

    /// <summary>The point over the building where its world indicator and build progress stand (a view without one: its touch target).</summary>
    Transform BuildJobPivot => TouchTarget;

    /// <summary>Where the building's picture stands in the world (what path finding rescans when it changes); empty by default.</summary>
    Bounds VisualBounds => default;

    /// <summary>Shows the visual of a tier number (0 = unbuilt) with a suffix such as "_BUILDING".</summary>
    void ShowVisual(int visualLevel, string suffix, bool isPlayerBuilding);

    /// <summary>
    /// Prepares off the main thread what <see cref="ShowVisual"/> would draw with these, so that showing it later costs
    /// the frame nothing; a view with nothing to prepare is done at once.
    /// </summary>
    Task PrepareVisual(int visualLevel, string suffix) => Task.CompletedTask;

    /// <summary>A raid's hit: the building flashes briefly.</summary>
    void Flash();

    void RefreshWorkers(int count);

    void RefreshBuildIndicator();

    void Dispose();
}
