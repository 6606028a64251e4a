using Duskwold.Modules.Tutorials.Persistence;

namespace Duskwold.Modules.Tutorials.Domain;

/// <summary>The system of the tutorials; its save and load serve the save document.</summary>
public interface ITutorialProgressService
{
    TutorialsPersistentData GeneratePersistentData();

    void LoadPersistentData(TutorialsPersistentData? data);
}
