namespace Duskwold.Modules.Mine.Domain;

/// <summary>The level files shipped with the game, by resource path without extension ("MineLevels/0/0_1").</summary>
public interface IMineLevelFiles
{
    /// <summary>The file's text, or null when there is none.</summary>
    string? Load(string path);
}
