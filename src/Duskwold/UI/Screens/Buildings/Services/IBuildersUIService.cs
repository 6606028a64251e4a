namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>Whether a builder is free, and finishing a running build now for gems.</summary>
public interface IBuildersUIService
{
    bool HasAnyBuildJobAvailable { get; }

    /// <summary>Finishes the running build of a building or castle room of that id for gems; nothing without one.</summary>
    void AccelerateTimedLevelUp(string id);
}
