using Duskwold.Engine.Backends;

namespace Duskwold.Engine.Raylib;

/// <summary>Draws one kind of primitive with Raylib; plugged into <see cref="RaylibRenderBackend"/> per kind.</summary>
public interface IRaylibDrawer
{
    void Draw(in DrawCommand command);

    /// <summary>Called with each command of the first frame before the first texture page is made (which costs the
    /// driver tens of milliseconds), so a drawer can start on the pool what it will make for the command meanwhile.</summary>
    void BeforeFirstPage(in DrawCommand command)
    {
    }
}
