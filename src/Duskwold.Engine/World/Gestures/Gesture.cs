using System.Numerics;

namespace Duskwold.Engine.World.Gestures;

/// <summary>What a gesture event carries. Screen points are window pixels from the top-left corner.</summary>
public readonly record struct Gesture
{
    public Vector2 ScreenPosition { get; init; }

    /// <summary>The point under <see cref="ScreenPosition"/> on the plane z = 0 through the recognizer's camera.</summary>
    public Vector3 WorldPosition { get; init; }

    /// <summary>Where the touch went down (swipes and taps).</summary>
    public Vector2 StartScreenPosition { get; init; }

    /// <summary>Movement since the previous event of this gesture, in pixels.</summary>
    public Vector2 DeltaPixels { get; init; }

    /// <summary>For pinches: the change of the distance between the fingers, in pixels, always positive.</summary>
    public float DeltaPinch { get; init; }

    public int TouchCount { get; init; }

    /// <summary>Seconds since the touch went down.</summary>
    public float ActionTime { get; init; }
}
