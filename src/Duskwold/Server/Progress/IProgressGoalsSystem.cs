using Duskwold.Server.Calls;

namespace Duskwold.Server.Progress;

/// <summary>Tells the server about the player's milestones: goals, completed events, watched videos, converted buyers.</summary>
public interface IProgressGoalsSystem
{
    void SendGoal(string goalId);

    void SendGoalWithExtraData(string goalId, string extraData, string tag2, string tag3, string tag4,
        Action<CallBase>? onSuccess, Action<CallBase>? onFail);

    void SendNoAdsConverted();

    void SendAdViewed(double revenue, string extra_info);

    void SendEventCompletedWithExtraData(string eventId, string extraData, string tag2, string tag3, string tag4,
        Action<CallBase>? onSuccess, Action<CallBase>? onFail);
}
