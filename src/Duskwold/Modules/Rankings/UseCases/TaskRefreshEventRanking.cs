using Duskwold.Engine.Injection;
using Duskwold.Modules.Rankings.Domain;

namespace Duskwold.Modules.Rankings.UseCases;

/// <summary>
/// Once playing, asks for the event's rankings: they live in memory only, so without this a new game scene would
/// know the player's place only after the next score upload (and could not offer a finished run's prizes).
/// </summary>
public sealed class TaskRefreshEventRanking : Duskwold.Framework.Kernel.Tasks.Task
{
    [Inject] private IRankingsService _rankings = null!;
    [Inject] private IRankingNickService _nick = null!;
    [Inject] private ICurrentRotatingEventService _event = null!;

    protected override void DoStart()
    {
        if (_event.HasEvent && !_nick.HasDefaultNick)
        {
            _rankings.RefreshRanking(null, null);
        }
        Complete();
    }
}
