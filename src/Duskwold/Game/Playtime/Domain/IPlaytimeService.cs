using Duskwold.Game.Playtime.Persistence;

namespace Duskwold.Game.Playtime.Domain;

/// <summary>Seconds played since the game scene was set up, and in the current city over all sessions.</summary>
public interface IPlaytimeService
{
    float SessionPlaytime { get; }

    float Playtime { get; }

    void Initialize();

    void Dispose();

    void Tick(float deltaTime);

    void Load(PlaytimeSaveModel? saveModel);

    PlaytimeSaveModel Save();
}
