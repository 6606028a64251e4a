namespace Duskwold.Modules.Mine.Persistence;

/// <summary>The save document's "dig" text as the mine keeps it.</summary>
public interface IDigPersistenceService
{
    /// <summary>The text to write: the board being played while the mine is open, else what the mine last wrote, else the document's own.</summary>
    string? Save(string? loaded);

    void Load(string? text);
}
