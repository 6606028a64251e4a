namespace Duskwold.Game.VersionCompensation.Domain;

/// <summary>What the settings show of a version: its literal and its notes, as its configuration row holds them.</summary>
public interface IVersionUIModel
{
    string VersionLiteral { get; }

    string PatchNotes { get; }
}
