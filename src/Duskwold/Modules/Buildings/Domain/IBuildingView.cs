namespace Duskwold.Modules.Buildings.Domain;

/// <summary>The scene view of one building, bound to its controller by the building views.</summary>
public interface IBuildingView
{
    string Id { get; }

    /// <summary>Shows the visual of a tier number (0 = unbuilt) with a suffix such as "_BUILDING".</summary>
    void ShowVisual(int visualLevel, string suffix, bool isPlayerBuilding);

    void RefreshWorkers(int count);

    void RefreshBuildIndicator();

    void Dispose();
}
