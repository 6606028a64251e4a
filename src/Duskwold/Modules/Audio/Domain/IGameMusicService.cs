namespace Duskwold.Modules.Audio.Domain;

/// <summary>The game's music: named events move it between contexts (city, battle, dungeon...), saved variables
/// (biome, time of day, event city) choose the city's song.</summary>
public interface IGameMusicService
{
    void SendEventToMusicManager(string eventName);

    void SetSavedVariable(string name, object value);
}
