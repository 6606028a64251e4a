namespace Duskwold.Engine.Backends;

/// <summary>Draws nothing and keeps a copy of the last frame's sorted commands, so tests can read what was shown.</summary>
public sealed class HeadlessRenderBackend(int width, int height) : IRenderBackend
{
    private readonly List<DrawCommand> _lastFrame = [];

    public int Width { get; } = width;

    public int Height { get; } = height;

    public int FramesRendered { get; private set; }

    public Color LastClearColor { get; private set; }

    public IReadOnlyList<DrawCommand> LastFrame => _lastFrame;

    public void Render(DrawList drawList, Color clearColor)
    {
        _lastFrame.Clear();
        foreach (ref readonly var command in drawList.Commands)
        {
            _lastFrame.Add(command);
        }
        LastClearColor = clearColor;
        FramesRendered++;
    }

    public void RequestScreenshot(ScreenshotRequest request) =>
        request.Complete("a headless run has no pixels to save; run with a window");
}
