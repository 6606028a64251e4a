namespace Duskwold.Modules.Improvements.Persistence;

/// <summary>How the save document reads and restores the global improvements.</summary>
public interface IImprovementsPersistenceService
{
    ImprovementsSaveModel SaveGlobalImprovements();

    void Load(ImprovementsSaveModel? saveModel);
}
