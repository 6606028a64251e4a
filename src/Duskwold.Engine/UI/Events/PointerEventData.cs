using System.Numerics;
using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.UI.Events;

/// <summary>
/// The primary pointer as the event system reports it, in screen pixels (origin top-left, y down).
/// A handler may <see cref="Use"/> it, telling later handlers and the world that the UI took it.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; set; }

    /// <summary>Movement since the last event, screen pixels.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>When the press that began this gesture came, unscaled seconds (a drag begins only later, past its threshold).</summary>
    public double PressTime { get; set; }

    /// <summary>The object the pointer hit (the raycast result).</summary>
    public SceneObject? PointerCurrentRaycast { get; set; }

    /// <summary>The object that took the press.</summary>
    public SceneObject? PointerPress { get; set; }

    /// <summary>The object that takes the drag.</summary>
    public SceneObject? PointerDrag { get; set; }

    public bool IsDragging { get; set; }

    /// <summary>Set false in <see cref="IInitializePotentialDragHandler"/> to start dragging on the first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Still a click when released (no drag began).</summary>
    public bool EligibleForClick { get; set; }

    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset()
    {
        Used = false;
        Delta = Vector2.Zero;
    }
}
