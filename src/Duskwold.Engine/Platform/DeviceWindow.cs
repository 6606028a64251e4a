using Duskwold.Engine.Backends;

namespace Duskwold.Engine.Platform;

/// <summary>
/// What a game may ask of the window it runs in: the system clipboard, and whether the screen stays awake while the
/// game is watched without being touched. The window's backend stays the engine's own.
/// </summary>
public sealed class DeviceWindow(IWindowBackend window)
{
    /// <summary>The system clipboard's text (what a copy button puts there).</summary>
    public string ClipboardText
    {
        get => window.ClipboardText;
        set => window.ClipboardText = value;
    }

    /// <summary>While set, the screen does not blank for want of input (as long as the window is not minimised).</summary>
    public bool KeepScreenAwake
    {
        get => window.KeepScreenAwake;
        set => window.KeepScreenAwake = value;
    }
}
