namespace Duskwold.Framework.Assets;

public enum CleanType
{
    /// <summary>Unload when the current scene is left.</summary>
    ON_EXIT_SCENE = 0,

    /// <summary>Only by an explicit unload.</summary>
    MANUAL = 1,
}
