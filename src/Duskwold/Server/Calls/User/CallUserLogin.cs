namespace Duskwold.Server.Calls.User;

/// <summary>Logs in with the user id stored on this device; a good reply stores the id that logged in, so that
/// both of the device's copies hold it.</summary>
public class CallUserLogin : CallUserRegisterLoginBase
{
    public bool first_session_of_day;
    public Dictionary<string, string[]> chat_history = new();

    private string _sentUserId = "";

    public CallUserLogin() => command = "User/Login";

    protected override void OnCreated()
    {
        _sentUserId = gameData.LocalUserId;
        AddParameter("id_user", _sentUserId);
    }

    protected override void FinishedOk()
    {
        gameData.LocalUserId = _sentUserId;
        player.isfirstSessionOfDay = first_session_of_day;
    }
}
