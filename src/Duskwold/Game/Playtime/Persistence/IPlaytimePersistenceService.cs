namespace Duskwold.Game.Playtime.Persistence;

/// <summary>How the city's record reads and restores the play time.</summary>
public interface IPlaytimePersistenceService
{
    void Load(PlaytimeSaveModel? saveModel);

    PlaytimeSaveModel Save();
}
