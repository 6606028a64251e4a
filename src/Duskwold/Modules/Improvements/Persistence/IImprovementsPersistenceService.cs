namespace Duskwold.Modules.Improvements.Persistence;

/// <summary>How the save document and the city records read and restore improvement levels.</summary>
public interface IImprovementsPersistenceService
{
    ImprovementsSaveModel SaveCityImprovements();

    ImprovementsSaveModel SaveGlobalImprovements();

    void Load(ImprovementsSaveModel? saveModel);
}
