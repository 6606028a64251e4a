using Duskwold.Framework;

namespace Duskwold.Modules.Dungeons.Domain;

/// <summary>The dungeon map layouts.</summary>
public sealed class DungeonsSettings
{
    public List<DungeonMapLayout> Layouts { get; init; } = [];

    public DungeonMapLayout? FindLayout(string layoutId)
    {
        var layout = Layouts.FirstOrDefault(l => l.id == layoutId);
        if (layout == null)
            FrameworkLog.Error("Could not find layout with id = " + layoutId);
        return layout;
    }
}
