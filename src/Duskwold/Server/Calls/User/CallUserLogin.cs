namespace Duskwold.Server.Calls.User;

/// <summary>Logs in with the user id stored on this device.</summary>
public class CallUserLogin : CallUserRegisterLoginBase
{
    public bool first_session_of_day;
    public Dictionary<string, string[]> chat_history = new();

    public CallUserLogin() => command = "User/Login";

    protected override void OnCreated() => AddParameter("id_user", gameData.LocalUserId);

    protected override void FinishedOk() => player.isfirstSessionOfDay = first_session_of_day;
}
