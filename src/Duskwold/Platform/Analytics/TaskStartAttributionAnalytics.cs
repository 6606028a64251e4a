using Duskwold.Engine.Injection;
using Duskwold.Platform.Analytics.Providers;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Platform.Analytics;

/// <summary>Sets the attribution service up and starts it, once per app run.</summary>
public sealed class TaskStartAttributionAnalytics : Task
{
    [Inject] private AttributionAnalyticsProvider _attribution = null!;

    protected override void DoStart()
    {
        dontRunAgain = true;
        _attribution.Initialize();
        _attribution.StartAnalytics();
        Complete();
    }
}
