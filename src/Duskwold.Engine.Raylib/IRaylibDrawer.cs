using Duskwold.Engine.Backends;

namespace Duskwold.Engine.Raylib;

/// <summary>Draws one kind of primitive with Raylib; plugged into <see cref="RaylibRenderBackend"/> per kind.</summary>
public interface IRaylibDrawer
{
    void Draw(in DrawCommand command);
}
