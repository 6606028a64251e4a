namespace Duskwold.Server.Calls.RotatingEvents;

/// <summary>Claims a step of the premium track (the server checks the run's pass).</summary>
public class CallClaimPremiumEventReward : CallClaimEventReward
{
    public CallClaimPremiumEventReward() => command = "RotatingEvents/ClaimPremiumPrize";
}
