namespace Duskwold.Server.Save;

/// <summary>What a feature contributes to the save document: a section with its own sub-document, or a step of the
/// load. The document's layout places it by <see cref="Key"/>.</summary>
public interface ISaveSection
{
    /// <summary>For a section, the document member's JSON name; for a load step, the step's name in the layout.</summary>
    string Key { get; }
}
