/*
 * Composes art folder paths from a common root at compile time, so changing DUSKWOLD_ART_DIR moves
 * the whole tree.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

/// <summary>Folders of the art resources, inside the engine's resource folders.</summary>
public static class ResourcesSubdirectories
{
    public const string DUSKWOLD_ART_DIR = "Duskwold_Art";
    public const string UI_RESOURCES_DIR = DUSKWOLD_ART_DIR + "/" + "UI Resources";
    /// <summary>
    /// Yields "Duskwold_Art/UI Resources/Banner Events"; there is no trailing slash, so callers add
    /// one before a file name.
    /// </summary>
    public const string BANNER_EVENTS_DIR = UI_RESOURCES_DIR + "/" + "Banner Events";
    public const string HEROES_FULL_DIR = UI_RESOURCES_DIR + "/" + "Heroes full";
    public const string COLLECTION_BANNERS_DIR = UI_RESOURCES_DIR + "/" + "Collection Banners";
    public const string ROTATING_EVENT_BANNERS_DIR = UI_RESOURCES_DIR + "/" + "Event Banners";
}
