namespace Duskwold.Server.Model;

/// <summary>The game's friends: the framework's record, whose friends are the game's own (made by <see cref="DuskwoldFriendCreationConverter"/>).</summary>
public class DuskwoldFriendsDynamicModel : FriendModel
{
    /// <summary>The first friend, in the map's order, whose "id" is exactly <paramref name="id"/>; null when none is.</summary>
    public DuskwoldFriendDynamicModel? GetFriendById(string id) =>
        friends.Values.OfType<DuskwoldFriendDynamicModel>().FirstOrDefault(f => string.Equals(f.id, id, StringComparison.Ordinal));
}
