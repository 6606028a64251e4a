using Duskwold.Framework;

namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>The dungeon map layouts and the room banner templates.</summary>
public sealed class DungeonsSettings
{
    public List<DungeonMapLayout> _layouts { get; init; } = [];
    public List<DungeonRoomBanner> _roomBannerPrefabs { get; init; } = [];

    public DungeonMapLayout? FindLayout(string layoutId)
    {
        var layout = _layouts.FirstOrDefault(l => l.id == layoutId);
        if (layout == null)
            FrameworkLog.Error("Could not find layout with id = " + layoutId);
        return layout;
    }

    /// <summary>The banner template of that name; a missing one is logged and the first template (or none) stands in.</summary>
    public DungeonRoomBanner? FindBanner(string bannerId)
    {
        var banner = _roomBannerPrefabs.FirstOrDefault(b => b.name == bannerId);
        if (banner != null)
            return banner;
        FrameworkLog.Error("Could not find banner with id = " + bannerId);
        return _roomBannerPrefabs.FirstOrDefault();
    }
}
