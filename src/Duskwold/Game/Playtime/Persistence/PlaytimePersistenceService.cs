/*
 * Forwards the city record's load and save to the play-time service, which alone holds the
 * counters.
 */
using Duskwold.Engine.Injection;
using Duskwold.Game.Playtime.Domain;

namespace Duskwold.Game.Playtime.Persistence;

public sealed class PlaytimePersistenceService : IPlaytimePersistenceService
{
    [Inject] private IPlaytimeService _playtime = null!;

    public void Load(PlaytimeSaveModel? saveModel) => _playtime.Load(saveModel);

    public PlaytimeSaveModel Save() => _playtime.Save();
}
