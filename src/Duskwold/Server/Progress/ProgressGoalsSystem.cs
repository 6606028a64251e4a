/*
 * Turns each milestone into one server call obtained from the injected CallFactory, whose result
 * is checked for null before use. Goal and event reports set their own id and then share Report,
 * which adds the optional fields and sends the call. The ad and no-ads reports send theirs
 * directly, without callbacks.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.Progress;
using Duskwold.Server.Model;

namespace Duskwold.Server.Progress;

/// <summary>
/// Sends the progress reports. Goal and event reports carry the player's A/B tag first and leave every empty
/// value out of the request; a failed report is not retried here, only the caller's failure callback hears of it.
/// </summary>
public class ProgressGoalsSystem : IProgressGoalsSystem
{
    [Inject] private CallFactory _callFactory = null!;
    [Inject] private UserModel _user = null!;

    public void SendGoal(string goalId) => SendGoalWithExtraData(goalId, "", "", "", "", null, null);

    public void SendGoalWithExtraData(string goalId, string extraData, string tag2, string tag3, string tag4,
        Action<CallBase>? onSuccess, Action<CallBase>? onFail)
    {
        var call = _callFactory.Create<CallProgressGoalReached>();
        if (call == null)
        {
            // Nothing is sent in this case, so the failure callback runs before the method
            // returns, with a CallNotCreated carrying the call's type.
            onFail?.Invoke(new CallNotCreated(typeof(CallProgressGoalReached)));
            return;
        }
        call.SetGoal(goalId);
        Report(call, extraData, tag2, tag3, tag4, onSuccess, onFail);
    }

    public void SendEventCompletedWithExtraData(string eventId, string extraData, string tag2, string tag3, string tag4,
        Action<CallBase>? onSuccess, Action<CallBase>? onFail)
    {
        var call = _callFactory.Create<CallEventGoalCompleted>();
        if (call == null)
        {
            onFail?.Invoke(new CallNotCreated(typeof(CallEventGoalCompleted)));
            return;
        }
        call.SetEvent(eventId);
        Report(call, extraData, tag2, tag3, tag4, onSuccess, onFail);
    }

    public void SendAdViewed(double revenue, string extra_info)
    {
        var call = _callFactory.Create<CallAdViewed>();
        if (call == null)
            return;
        call.SetRevenue(revenue);
        call.SetExtraInfo(extra_info);
        call.Call();
    }

    public void SendNoAdsConverted() => _callFactory.Create<CallNoAdsConverted>()?.Call();

    private void Report(CallGoalReportBase call, string extraData, string tag2, string tag3, string tag4,
        Action<CallBase>? onSuccess, Action<CallBase>? onFail)
    {
        if (!string.IsNullOrEmpty(extraData))
            call.SetExtraBody(extraData);
        // The tag is read at send time and is "default" unless both test and variant are set;
        // "testA" with "b" gives "testA/b".
        if (!string.IsNullOrEmpty(_user.player_tag_1))
            call.SetPlayerTag1(_user.player_tag_1);
        if (!string.IsNullOrEmpty(tag2))
            call.SetPlayerTag2(tag2);
        if (!string.IsNullOrEmpty(tag3))
            call.SetPlayerTag3(tag3);
        if (!string.IsNullOrEmpty(tag4))
            call.SetPlayerTag4(tag4);
        // Sending comes last, after the id and the optional fields are set; both callbacks may be
        // null, as they are from SendGoal.
        call.Call(onSuccess, onFail);
    }
}
