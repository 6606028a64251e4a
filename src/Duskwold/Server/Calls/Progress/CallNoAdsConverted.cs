namespace Duskwold.Server.Calls.Progress;

/// <summary>Reports that a player who bought the removal of ads counts as converted.</summary>
public class CallNoAdsConverted : CallSessionBinded
{
    public CallNoAdsConverted() => command = "/ProgressGoal/NoAdsConverted";
}
