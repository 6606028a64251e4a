using Duskwold.GameServer.Storage;

namespace Duskwold.GameServer.Players;

/// <summary>
/// A kind of source of rewards made on the device ("COLLECTION", and the points of interest and dungeon runs that
/// come later): which cards the content gives at one source of that kind, for that player now.
/// </summary>
public interface IRewardSource
{
    string Type { get; }

    /// <summary>Card (item template) id to the most the content gives there; null when the player has no such source.</summary>
    IReadOnlyDictionary<string, int>? Cards(IStoreTransaction tx, string user, string sourceId);
}
