using Duskwold.Engine.Input;

namespace Duskwold.Engine.Backends;

/// <summary>Fills the frame's input state from the device (or from injected events when headless).</summary>
public interface IInputBackend
{
    void Poll(InputState state);
}
