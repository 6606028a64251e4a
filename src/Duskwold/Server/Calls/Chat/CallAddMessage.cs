namespace Duskwold.Server.Calls.Chat;

/// <summary>Posts a chat message to a channel.</summary>
public class CallAddMessage : CallSessionAtCreation
{
    public CallAddMessage() => command = "/ChatService/AddMessage";

    public void SetMessage(string message) => AddParameter("message", message);
}
