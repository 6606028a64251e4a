namespace Duskwold.Server.Save;

/// <summary>The base of every save document.</summary>
public class GamePersistentModelBase
{
    /// <summary>Server Unix time in seconds of the save that produced the document; 0 in a new document.</summary>
    public int timestamp;

    /// <summary>Members every save of this document has written; a text that lacks one is no save (an empty object or
    /// a stray fragment) and must not be taken for a new game that wins over a real backup.</summary>
    public virtual IReadOnlyList<string> RequiredMembers() => [nameof(timestamp)];

    /// <summary>Whether the document was written by a newer build than this one, which must neither use it nor
    /// write over it.</summary>
    public virtual bool IsFromNewerVersion() => false;
}
