using System.Numerics;

namespace Duskwold.Engine.World.Physics2D;

/// <summary>Where a collider stands: world position, rotation about z (radians) and scale.</summary>
public readonly record struct Pose2D(Vector2 Position, float Rotation, Vector2 Scale)
{
    public static readonly Pose2D Identity = new(Vector2.Zero, 0, Vector2.One);

    public Vector2 Apply(Vector2 local)
    {
        var scaled = local * Scale;
        if (Rotation == 0) return Position + scaled;
        var (sin, cos) = MathF.SinCos(Rotation);
        return Position + new Vector2(scaled.X * cos - scaled.Y * sin, scaled.X * sin + scaled.Y * cos);
    }
}
