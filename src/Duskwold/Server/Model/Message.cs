namespace Duskwold.Server.Model;

/// <summary>One inbox message as the server sends it.</summary>
public class Message
{
    public enum MessageType
    {
        NONE = 0,
        MESSAGE = 1,
        REWARDS = 2,
        GACHA = 3,
        FRIEND_REQUEST = 4,
        MESSAGE_FROM = 5,
        EXCHANGE = 6,
        EXCHANGE_REJECT = 7,
        EXCHANGE_ACCEPT = 8,
        EXCHANGE_CANCEL = 9,
    }

    public string id = "";
    public string from = "";
    public string type = "";
    public TextType title = new();
    public int expiration;
    public BodyType body = new();
    public string gacha = "";
    public int timestamp;

    /// <summary>The member named by <see cref="type"/>, ignoring case; <see cref="MessageType.NONE"/> for a name
    /// that is no member.</summary>
    public MessageType GetMessageType() =>
        Enum.TryParse<MessageType>(type, true, out var member) && Enum.IsDefined(member) && !int.TryParse(type, out _) ? member : MessageType.NONE;
}
