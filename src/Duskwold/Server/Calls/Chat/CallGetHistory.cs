namespace Duskwold.Server.Calls.Chat;

/// <summary>Asks for a channel's chat history.</summary>
public class CallGetHistory : CallSessionAtCreation
{
    public string[] chat_history = [];

    public CallGetHistory() => command = "/ChatService/GetHistory";
}
