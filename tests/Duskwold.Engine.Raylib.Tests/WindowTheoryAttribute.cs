namespace Duskwold.Engine.Raylib.Tests;

/// <summary>A table of cases that each open a window: skipped where no display can be had.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (Display.Missing is { } reason) Skip = reason;
    }
}
