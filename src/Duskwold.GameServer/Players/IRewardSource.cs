using Duskwold.GameServer.Storage;

namespace Duskwold.GameServer.Players;

/// <summary>
/// A kind of source of rewards made on the device ("COLLECTION", and the points of interest and dungeon runs that
/// come later): how it writes one of its sources, and which cards the content gives there for that player now. Every
/// implementation in the server's assembly is a kind the server knows, found at start.
/// </summary>
public interface IRewardSource
{
    string Type { get; }

    /// <summary>
    /// The source the text names, written as this kind writes it (a grant is recorded under it), or null when the text
    /// names none. Another spelling of a source ("ANIMALS:01" for "ANIMALS:1") answers the one spelling, so it can be
    /// told apart and refused.
    /// </summary>
    string? Canonical(string sourceId);

    /// <summary>
    /// Card (item template) id to the most the content gives at <paramref name="source"/> (a <see cref="Canonical"/>
    /// spelling); null when the player has no such source.
    /// </summary>
    IReadOnlyDictionary<string, int>? Cards(IStoreTransaction tx, string user, string source);
}
