/*
 * Prepares the report of a watched video, with its revenue and free-form extra information as two
 * separate parameters.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Progress;

/// <summary>Reports a rewarded video watched, with its revenue.</summary>
public class CallAdViewed : CallSessionBinded
{
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;

    public CallAdViewed() => command = "/ProgressGoal/AdViewed";

    /// <summary>
    /// Passed on as a double, with no rounding or text formatting here.
    /// </summary>
    public void SetRevenue(double revenue) => AddParameter("revenue", revenue);
    public void SetExtraInfo(string extraInfo) => AddParameter("extra_info", extraInfo);
}
