using Newtonsoft.Json;

namespace Duskwold.Server.Model;

/// <summary>The player's friends, keyed by user id, with an observable count.</summary>
public class FriendModel
{
    /// <summary>The server always sends the whole list, so a reply replaces it: a removed friend must not linger on
    /// the client.</summary>
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public Dictionary<string, Friend> friends = new();
    public int last_refresh;

    private readonly ReactiveProperty<int> _friendsCount = new(0);

    [JsonProperty("friendsCount")]
    public int friendsCount
    {
        get => _friendsCount.Value;
        set => _friendsCount.Value = value;
    }
}
