using Duskwold.Modules.Tutorials.Persistence;

namespace Duskwold.Modules.Tutorials.Domain;

/// <summary>The completed tutorials; its save and load serve the save document.</summary>
public interface ITutorialProgressService
{
    /// <summary>Adds the id to the completed ones, once.</summary>
    void Complete(string tutorialId);

    /// <summary>Exact, case-sensitive.</summary>
    bool IsCompleted(string tutorialId);

    TutorialsPersistentData GeneratePersistentData();

    void LoadPersistentData(TutorialsPersistentData? data);
}
