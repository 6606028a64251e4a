namespace Duskwold.Engine.Backends;

/// <summary>The window: its state as the frame loop reads it at the start of each frame.</summary>
public interface IWindowBackend : IDisposable
{
    /// <summary>The user asked to close the window.</summary>
    bool CloseRequested { get; }

    bool IsFocused { get; }

    bool IsMinimised { get; }

    /// <summary>Dots per inch of the screen; 96 when unknown, never 0.</summary>
    float Dpi { get; }

    /// <summary>The system clipboard's text (what a copy button puts there).</summary>
    string ClipboardText { get; set; }

    /// <summary>
    /// While set, the screen does not blank or go to sleep for want of input, as long as the window is not minimised
    /// (a game is watched without being touched).
    /// </summary>
    bool KeepScreenAwake { get; set; }

    void SetTargetFrameRate(int framesPerSecond);

    /// <summary>Called once the frame is presented; a backend may wait here for the next frame to be due.</summary>
    void EndFrame();
}
