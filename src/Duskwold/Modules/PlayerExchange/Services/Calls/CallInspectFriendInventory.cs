/*
 * Asks for a friend's items and holds the reply: SetId comes before the call is sent, Items is
 * read in its completion.
 */
using Duskwold.Server.Calls;

namespace Duskwold.Modules.PlayerExchange.Services.Calls;

/// <summary>A friend's items ("/Friends/Inspect", friends only), in the reply's order; none before a reply.</summary>
public class CallInspectFriendInventory : CallSessionAtCreation
{
    public FriendGameDynamicModel? inspectDynamicData;

    public CallInspectFriendInventory() => command = "/Friends/Inspect";

    /// <summary>
    /// Builds a new list at each read and drops the dictionary's keys; a reply without items gives
    /// an empty list.
    /// </summary>
    public IReadOnlyList<FriendItemDynamicModel> Items => inspectDynamicData?.items?.Values.ToList() ?? [];

    public void SetId(string friendId) => AddParameter("id", friendId);

    public sealed class FriendGameDynamicModel
    {
        public Dictionary<string, FriendItemDynamicModel>? items;
    }

    public sealed class FriendItemDynamicModel
    {
        public string id = "";
        public string templateid = "";
        public int quantity;
    }
}
