namespace Duskwold.Modules.RotatingEvents.Domain;

/// <summary>Claims one reward step from the server and hands out its prizes.</summary>
public interface IRotatingEventsRewardsClaimService
{
    /// <summary>Reports success or failure once, after the waiting popup has closed.</summary>
    void ClaimReward(IRotatingEventRewardStaticModel reward, Action<bool> onRewardClaimed);
}
