namespace Duskwold.Engine;

/// <summary>Points in the frame where subsystems outside the core (UI, tweens, gestures) run their step.</summary>
public enum FrameStage
{
    /// <summary>After input and window events, before any Update: event system raycasts, gestures.</summary>
    Input,

    /// <summary>After Update and the contexts' tickers, before routines: tweens and animators.</summary>
    Motion,

    /// <summary>After LateUpdate and the continuation pump, before drawing: layout.</summary>
    Layout,
}
