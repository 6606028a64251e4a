namespace Duskwold.Server.Calls.Progress;

/// <summary>Reports a progress goal the player reached.</summary>
public class CallProgressGoalReached : CallGoalReportBase
{
    public CallProgressGoalReached() => command = "/ProgressGoal/ProgressGoalReached";

    public void SetGoal(string goal) => AddParameter("goal", goal);
}
