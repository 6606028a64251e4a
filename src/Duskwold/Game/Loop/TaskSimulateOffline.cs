using Duskwold.Engine.Injection;
using Duskwold.Game.Away.Domain;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Game.Loop;

/// <summary>Simulates the time away once the save is in the modules; the result waits for the welcome back.</summary>
public sealed class TaskSimulateOffline : Task
{
    [Inject] private IAwayGameService _away = null!;

    protected override void DoStart()
    {
        _away.SimulateAway();
        Complete();
    }
}
