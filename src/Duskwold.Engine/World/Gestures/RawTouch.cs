using System.Numerics;

namespace Duskwold.Engine.World.Gestures;

/// <summary>One finger this frame; an ended touch is listed once, in the frame it was lifted.</summary>
public readonly record struct RawTouch(int FingerIndex, Vector2 Position, TouchPhase Phase);
