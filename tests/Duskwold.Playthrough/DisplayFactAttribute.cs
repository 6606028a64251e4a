namespace Duskwold.Playthrough;

/// <summary>A playthrough step that needs a real window: runs only where DISPLAY names a display.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) Skip = "no display (DISPLAY is not set)";
    }
}
