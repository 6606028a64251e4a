using Duskwold.Engine.Injection;
using Duskwold.Server.Model;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Server.Analytics;

/// <summary>Starts the attribution routine in the player's first session (no "NUM_SESSIONS" yet, or 0).</summary>
public sealed class TaskAttribution : Task
{
    [Inject] private IGameDynamicModel _dynamicModel = null!;
    [Inject] private AttributionSystem _attribution = null!;

    protected override void DoStart()
    {
        if (_dynamicModel.GetStatistic(AttributionStatisticsCollector.NUM_SESSIONS) is not { int_value: not 0 })
            _attribution.Initialize();
        Complete();
    }
}
