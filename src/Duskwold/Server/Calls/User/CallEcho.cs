namespace Duskwold.Server.Calls.User;

/// <summary>A round trip that answers with what it was sent.</summary>
public class CallEcho : CallBase
{
    public string message = "";

    public CallEcho() => command = "echo";

    public void SetVoice(string voice) => InsertParameter("voice", voice);
}
