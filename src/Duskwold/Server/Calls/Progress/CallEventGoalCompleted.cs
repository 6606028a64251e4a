namespace Duskwold.Server.Calls.Progress;

/// <summary>Reports an event the player completed.</summary>
public class CallEventGoalCompleted : CallGoalReportBase
{
    public CallEventGoalCompleted() => command = "/ProgressGoal/EventGoalCompleted";

    public void SetEvent(string @event) => AddParameter("event", @event);
}
