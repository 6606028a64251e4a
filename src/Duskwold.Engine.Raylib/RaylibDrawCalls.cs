namespace Duskwold.Engine.Raylib;

/// <summary>
/// Counts the draw calls a frame costs. Raylib gathers quads into one call until the texture they sample changes or a
/// scissor region begins or ends, so every draw tells the texture it samples and every clip change breaks the run.
/// </summary>
public sealed class RaylibDrawCalls
{
    private uint _texture;
    private bool _running;

    /// <summary>Draw calls of the frame being drawn, or of the last one once it is presented.</summary>
    public int Count { get; private set; }

    public void BeginFrame()
    {
        Count = 0;
        _running = false;
    }

    public void Use(uint texture)
    {
        if (_running && texture == _texture) return;
        _texture = texture;
        _running = true;
        Count++;
    }

    /// <summary>A scissor change flushes what was gathered: the next draw starts a new call.</summary>
    public void Break() => _running = false;
}
