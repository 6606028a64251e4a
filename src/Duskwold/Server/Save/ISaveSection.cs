namespace Duskwold.Server.Save;

/// <summary>What a feature contributes to the save document: a section with its own sub-document, or a step of the
/// load. A section's <see cref="Key"/> names the document member it owns; each declares where it runs
/// (<see cref="SavePlaceAttribute"/>).</summary>
public interface ISaveSection
{
    /// <summary>For a section, the document member's JSON name; for a load step, the step's name. Others name
    /// either to load after it (<see cref="LoadAfterAttribute"/>).</summary>
    string Key { get; }
}
