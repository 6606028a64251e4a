using System.Numerics;

namespace Duskwold.Engine.World.Gestures;

/// <summary>
/// The pointer state of one frame as the backend reads it. On the desktop the left mouse button is the one
/// finger, the wheel gives notches and the +/- keys a held zoom direction; a touch screen gives fingers.
/// </summary>
public readonly record struct PointerSample
{
    /// <summary>The pointer (mouse) position, also when no finger is down.</summary>
    public Vector2 Pointer { get; init; }

    /// <summary>Held fingers in touch order; on the desktop the mouse position while the left button is held.</summary>
    public IReadOnlyList<Vector2> Fingers { get; init; }

    /// <summary>Wheel notches this frame, positive away from the user (zoom in).</summary>
    public float WheelNotches { get; init; }

    /// <summary>+1 while a zoom-in key is held, -1 for zoom out, 0 otherwise.</summary>
    public int ZoomKeys { get; init; }

    /// <summary>Unscaled seconds since start-up.</summary>
    public float Time { get; init; }

    /// <summary>Unscaled seconds since the previous frame.</summary>
    public float DeltaTime { get; init; }

    public static PointerSample Mouse(Vector2 position, bool leftHeld, float time, float deltaTime, float wheel = 0, int zoomKeys = 0) => new()
    {
        Pointer = position,
        Fingers = leftHeld ? [position] : [],
        WheelNotches = wheel,
        ZoomKeys = zoomKeys,
        Time = time,
        DeltaTime = deltaTime,
    };
}
