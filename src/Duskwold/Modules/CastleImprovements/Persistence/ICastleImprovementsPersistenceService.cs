namespace Duskwold.Modules.CastleImprovements.Persistence;

/// <summary>How the save document reads and restores the castle improvements.</summary>
public interface ICastleImprovementsPersistenceService
{
    CastleImprovementsSaveModel Save();

    void Load(CastleImprovementsSaveModel? saveModel, int persistentModelVersion);
}
