namespace Duskwold.Modules.Mine.Persistence;

/// <summary>The "dig" text of the save document as the mine last wrote or loaded it; the next save of the document writes it.</summary>
public sealed class DigSaveStore
{
    public string? Text { get; set; }
}
