namespace Duskwold.Game.GameplayLimits.Persistence;

/// <summary>How the save document reads and restores the gameplay limits.</summary>
public interface IGameplayLimitsPersistenceService
{
    GameplayLimitsSaveModel Save();

    void Load(GameplayLimitsSaveModel? saveModel);
}
