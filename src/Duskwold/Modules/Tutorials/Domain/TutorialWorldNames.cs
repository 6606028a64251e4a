namespace Duskwold.Modules.Tutorials.Domain;

/// <summary>The templates the world commands build, by name among the game's own (never a path on disk).</summary>
public static class TutorialWorldNames
{
    /// <summary>An object a script spawns is the template of this prefix and the script's word.</summary>
    public const string ObjectPrefix = "Duskwold/Objects/";

    /// <summary>The figure a script spawns as a character, dressed in a look afterwards.</summary>
    public const string CHARACTER_BASE_PREFAB_PATH = "Duskwold/Tutorials/TutorialCharacterWorldView";
}
