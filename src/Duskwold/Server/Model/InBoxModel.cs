using Newtonsoft.Json;

namespace Duskwold.Server.Model;

/// <summary>The player's inbox; the message count is observable.</summary>
public class InBoxModel
{
    public int last_refresh;
    /// <summary>The server always sends the whole inbox, so a reply replaces the messages: a claimed or deleted
    /// message must not linger on the client.</summary>
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public Dictionary<string, Message> messages = new();

    private readonly ReactiveProperty<int> _messageCount = new(0);

    [JsonProperty("message_count")]
    public int message_count
    {
        get => _messageCount.Value;
        set => _messageCount.Value = value;
    }
}
