using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Game.ProgressGoals.Domain;

/// <summary>The JSON snapshots the progress goals send, and the play time and sessions that fill them.</summary>
[GameLoopPlace(Initialize = 420, Tick = 140, Dispose = 270)]
public interface IProgressGoalsExtraDataService : IGameInitializable, IGameTickable, IGameDisposable
{
    string GetJsonEmptyCityExtraData();

    string GetJsonCityExtraData();

    /// <summary>The snapshot of the running event, sent when it ends.</summary>
    string GetJsonEventExtraData(string eventType);

    /// <summary>Counts one more session for the progress goals.</summary>
    void AddSession();
}
