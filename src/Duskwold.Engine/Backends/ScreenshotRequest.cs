namespace Duskwold.Engine.Backends;

/// <summary>A request to save the next drawn frame as PNG; the render backend fills in the outcome.</summary>
public sealed class ScreenshotRequest(string path)
{
    public string Path { get; } = path;

    public bool IsDone { get; private set; }

    public string? Error { get; private set; }

    public bool Succeeded => IsDone && Error is null;

    public void Complete(string? error)
    {
        Error = error;
        IsDone = true;
    }
}
