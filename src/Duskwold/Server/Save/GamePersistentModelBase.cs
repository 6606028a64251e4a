using Newtonsoft.Json.Linq;

namespace Duskwold.Server.Save;

/// <summary>The base of every save document.</summary>
public class GamePersistentModelBase
{
    /// <summary>Server Unix time in seconds of the save that produced the document; 0 in a new document.</summary>
    public int timestamp;

    /// <summary>How many saves the game has had: one more at every save, whatever the clock says, so it tells the later
    /// of two copies of one game when a clock set back or moved on has made their stamps lie. 0 in a new document and
    /// in documents written before it was kept.</summary>
    public long saveSequence;

    /// <summary>Who wrote the document: a digest of the device and the player's account (never the account's id, which
    /// is the player's credential). Only two copies by the same writer are ordered by their sequence; null in a new
    /// document and in documents written before it was kept.</summary>
    public string? savedBy;

    /// <summary>Members every save of this document has written; a text that lacks one is no save (an empty object or
    /// a stray fragment) and must not be taken for a new game that wins over a real backup.</summary>
    public virtual IReadOnlyList<string> RequiredMembers() => [nameof(timestamp)];

    /// <summary>Whether a text, of which only its root object's members are read, was written by a newer build than
    /// this one, which must neither use it nor write over it. Asked before the document is read whole, so a newer
    /// build's document that this build cannot read is not taken for damage.</summary>
    public virtual bool IsFromNewerVersion(JObject root) => false;

    /// <summary>Whether every record a save puts in this document stays as it was handed in: no frame changes it
    /// afterwards, and a later save puts a new record in its place rather than changing it. Such a document's text is
    /// written on the save's worker from <see cref="Members"/>; any other is copied whole in the frame.</summary>
    public virtual bool KeepsRecordsAsHandedIn() => false;

    /// <summary>A new document holding this one's values and records as they stand: what a worker writes while the
    /// next saves put their records in the live document.</summary>
    public GamePersistentModelBase Members() => (GamePersistentModelBase)MemberwiseClone();
}
