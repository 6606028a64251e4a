using Duskwold.Game.Playtime.Domain;
using Duskwold.Game.Playtime.Persistence;
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.Game.Playtime.Services;

/// <summary>Both counters start at 0 with each set-up of the game scene; loading a city's record restores only the
/// city's total, so the session's count keeps running.</summary>
public sealed class PlaytimeService : IPlaytimeService, IBuildingsPlaytime
{
    public float SessionPlaytime { get; private set; }

    public float Playtime { get; private set; }

    public void Initialize() => Reset();

    public void Dispose() => Reset();

    public void Tick(float deltaTime)
    {
        SessionPlaytime += deltaTime;
        Playtime += deltaTime;
    }

    public void Load(PlaytimeSaveModel? saveModel)
    {
        if (saveModel is not null) Playtime = saveModel.playtime;
    }

    public PlaytimeSaveModel Save() => new() { playtime = Playtime };

    private void Reset()
    {
        SessionPlaytime = 0;
        Playtime = 0;
    }
}
