namespace Duskwold.Engine.Raylib.Tests.World;

/// <summary>A test that opens a window: skipped, with the reason, when no display can be had.</summary>
public sealed class WorldWindowFactAttribute : FactAttribute
{
    public WorldWindowFactAttribute()
    {
        if (DisplayServer.Unavailable is { } reason) Skip = reason;
    }
}
