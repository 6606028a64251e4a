/*
 * Reads what the server has told the client about the current run and the claimed rewards. Both
 * answers come from the server's models at the time of the call, and nothing is cached here.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.RotatingEvents.Services;

/// <summary>The run the server announced and the steps its user record lists as claimed (the client never writes them).</summary>
public sealed class RotatingEventsDynamicDataService : IRotatingEventsDynamicDataService
{
    [Inject] private DuskwoldGameDynamicModel _dynamicModel = null!;
    [Inject] private DuskwoldUserModel _user = null!;
    [Inject] private Log _log = null!;

    /// <summary>
    /// Null means that no run is announced. Otherwise each call wraps the record anew.
    /// </summary>
    public IRotatingEventDynamicModel? GetRotatingEventDynamicModel()
    {
        if (_dynamicModel.RotatingEvent is not { } record)
        {
            _log.Info("#RotatingEvent# No Rotating Event data was retrieved from dynamic model");
            return null;
        }
        return new RotatingEventDynamicModel(record);
    }

    /// <summary>
    /// A claim on either the free or the premium track counts.
    /// </summary>
    public bool IsRewardClaimed(string rewardId) =>
        _user.RotatingEventsClaimedRewards.Contains(rewardId) || _user.RotatingEventsClaimedPremiumRewards.Contains(rewardId);
}
