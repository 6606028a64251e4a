using System.Numerics;
using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.World;

/// <summary>The 2D reading of a transform that world features share.</summary>
public static class TransformMath
{
    /// <summary>The product of the local scales up the hierarchy (what a shape or sprite is scaled by).</summary>
    public static Vector3 WorldScale(this Transform transform)
    {
        var scale = Vector3.One;
        for (var t = transform; t is not null; t = t.Parent) scale *= t.LocalScale;
        return scale;
    }

    /// <summary>The rotation about z in radians, counter-clockwise.</summary>
    public static float AngleZ(this Quaternion q) => MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
}
