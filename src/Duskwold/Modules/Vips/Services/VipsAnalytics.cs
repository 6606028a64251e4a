using Duskwold.Engine.Injection;
using Duskwold.Platform.Analytics;

namespace Duskwold.Modules.Vips.Services;

/// <summary>The VIPs' design events: a name and its parts (the VIP, then what it is about).</summary>
public sealed class VipsAnalytics
{
    [Inject] private IAnalyticsProvider _analytics = null!;

    public void Send(string name, params string[] parts) => _analytics.SendEvent(new DesignEvent(name, null, [.. parts]));
}
