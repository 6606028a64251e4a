using Duskwold.Engine.Injection;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Platform.Analytics.Providers;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Game.StartUp;

/// <summary>Once the save is loaded, the attribution events carry the loaded city's progress goal.</summary>
public sealed class TaskSetInGameProgressCollector : Task
{
    [Inject] private AttributionAnalyticsProvider _attribution = null!;
    [Inject] private ICitySystem _cities = null!;

    protected override void DoStart()
    {
        _attribution.SetProgressCollector(new InGameProgressCollector(_cities));
        Complete();
    }
}
