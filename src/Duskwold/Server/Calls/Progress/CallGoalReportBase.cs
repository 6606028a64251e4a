using System.Globalization;

namespace Duskwold.Server.Calls.Progress;

/// <summary>The progress-goal and event reports: extra data and player tags, and the app's version at send time.</summary>
public abstract class CallGoalReportBase : CallSessionBinded
{
    public void SetExtraBody(string extraBody) => AddParameter("extra_body", extraBody);
    public void SetPlayerTag1(string tag) => AddParameter("player_tag_1", tag);
    public void SetPlayerTag2(string tag) => AddParameter("player_tag_2", tag);
    public void SetPlayerTag3(string tag) => AddParameter("player_tag_3", tag);
    public void SetPlayerTag4(string tag) => AddParameter("player_tag_4", tag);

    public override void Call(Action<CallBase>? onOk = null, Action<CallBase>? onFail = null)
    {
        AddParameter("app_version", _gameSettings.APP_VERSION.ToString(CultureInfo.InvariantCulture));
        base.Call(onOk, onFail);
    }
}
