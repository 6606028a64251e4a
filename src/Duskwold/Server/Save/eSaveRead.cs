namespace Duskwold.Server.Save;

/// <summary>What a loaded text turned out to be.</summary>
public enum eSaveRead
{
    /// <summary>A whole document of this build's version or an older one.</summary>
    Document = 0,

    /// <summary>No save: it does not parse, is no object, or lacks a member every save has.</summary>
    NotASave = 1,

    /// <summary>A document written by a newer build: it must be neither used nor written over.</summary>
    NewerVersion = 2,
}
