using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Platform.Analytics;
using Duskwold.Platform.Analytics.Providers;
using Duskwold.Server.Model;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Server.Analytics;

/// <summary>
/// Gives analytics the player's id, and once a local day reports the launch: the process's word size to the
/// game-analytics service (CPU:64Bits) and "SESSION" to the attribution service.
/// </summary>
public sealed class TaskTrackAppLaunch : Task
{
    public const string LAUNCH_MARK = "analytics_last_launch_day";

    [Inject] private IAnalyticsProvider _analytics = null!;
    [Inject] private GameplayAnalyticsProvider _gameplay = null!;
    [Inject] private AttributionAnalyticsProvider _attribution = null!;
    [Inject] private DuskwoldGameStaticModel _staticModel = null!;
    [Inject] private PreferenceStore _preferences = null!;
    [Inject] private TimeProvider _clock = null!;

    protected override void DoStart()
    {
        _analytics.SetUserId(_staticModel.LocalUserId ?? "");
        var today = _clock.GetLocalNow().ToString("d", CultureInfo.CurrentCulture);
        if (_preferences.GetString(LAUNCH_MARK) != today)
        {
            _gameplay.SendEvent(new DesignEvent(Environment.Is64BitProcess ? "64Bits" : "32Bits", [], ["CPU"]));
            _attribution.SendEvent(new DesignEvent("SESSION", [], null, 0f));
            _preferences.SetString(LAUNCH_MARK, today);
        }
        Complete();
    }
}
