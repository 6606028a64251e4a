namespace Duskwold.Server.Calls.RotatingEvents;

/// <summary>Claims a step of the free track.</summary>
public class CallClaimRegularEventReward : CallClaimEventReward
{
    public CallClaimRegularEventReward() => command = "RotatingEvents/ClaimPrize";
}
