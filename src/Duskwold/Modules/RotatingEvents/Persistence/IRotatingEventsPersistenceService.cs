namespace Duskwold.Modules.RotatingEvents.Persistence;

/// <summary>How the save document reads and restores the rotating events.</summary>
public interface IRotatingEventsPersistenceService
{
    RotatingEventsPersistentModel Save();

    void Load(RotatingEventsPersistentModel? saveModel);

    /// <summary>Runs once every other module is loaded.</summary>
    void PostLoad(RotatingEventsPersistentModel? saveModel);
}
