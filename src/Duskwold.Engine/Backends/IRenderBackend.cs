namespace Duskwold.Engine.Backends;

/// <summary>Draws a frame: clears to the colour, draws the sorted list, presents, and takes a pending screenshot.</summary>
public interface IRenderBackend
{
    /// <summary>The drawing surface in pixels.</summary>
    int Width { get; }

    int Height { get; }

    void Render(DrawList drawList, Color clearColor);

    /// <summary>Saves the next rendered frame; the request reports the outcome.</summary>
    void RequestScreenshot(ScreenshotRequest request);
}
