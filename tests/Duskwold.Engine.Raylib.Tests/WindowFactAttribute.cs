namespace Duskwold.Engine.Raylib.Tests;

/// <summary>A test that opens a window: skipped where no display can be had.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (Display.Missing is { } reason) Skip = reason;
    }
}
