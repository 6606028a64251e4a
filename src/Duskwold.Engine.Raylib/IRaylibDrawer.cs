using Duskwold.Engine.Backends;

namespace Duskwold.Engine.Raylib;

/// <summary>Draws one kind of primitive with Raylib; plugged into <see cref="RaylibRenderBackend"/> per kind.</summary>
public interface IRaylibDrawer
{
    void Draw(in DrawCommand command);

    /// <summary>
    /// Called with each command of a frame drawn before the first texture page is made (which costs the driver tens of
    /// milliseconds), so a drawer can note what it will make for the command. True when the drawer can draw
    /// the command without a page: the window's first frame is then drawn without one when every command can, and the
    /// page is made for the next.
    /// </summary>
    bool BeforeFirstPage(in DrawCommand command) => false;

    /// <summary>Called once a frame, before any of its commands is drawn, with the frame's whole list.</summary>
    void BeginFrame(DrawList frame)
    {
    }
}
