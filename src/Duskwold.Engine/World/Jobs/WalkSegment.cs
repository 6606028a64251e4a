using System.Numerics;

namespace Duskwold.Engine.World.Jobs;

/// <summary>
/// One timed leg of a walking figure: straight from <see cref="Start"/> to <see cref="End"/>, or a quadratic curve
/// through <see cref="curvePivotPoint"/>. Times are seconds of the walk clock. A plain value with public fields so the
/// walk job can read it off the main thread.
/// </summary>
public struct WalkSegment
{
    public int inUse;
    public int isCurve;
    public double StartTime;
    public Vector3 Start;
    public Vector3 Direction;
    public Vector3 End;
    public Vector3 curvePivotPoint;
    public double EndTime;
    public double MaxTimeToReachEnd;
    public Vector3 Displacement;

    /// <summary>What the job writes for this leg at a time; false when the leg is not in use.</summary>
    public readonly bool Evaluate(double time, out Vector3 position, out Quaternion? rotation)
    {
        rotation = null;
        position = default;
        if (inUse < 1) return false;
        if (time < StartTime || MaxTimeToReachEnd == 0 || double.IsNaN(MaxTimeToReachEnd))
        {
            position = Start;
            return true;
        }
        if (StartTime + MaxTimeToReachEnd < time)
        {
            position = End;
            return true;
        }
        var t = (float)(time - StartTime) / (float)MaxTimeToReachEnd;
        if (isCurve != 1)
        {
            position = Start + Displacement * t;
            return true;
        }
        var u = 1f - t;
        position = u * u * Start + 2f * t * u * curvePivotPoint + t * t * End;
        var tangent = 2f * u * (curvePivotPoint - Start) + 2f * t * (End - curvePivotPoint);
        rotation = LookRotation(tangent, Vector3.UnitY);
        return true;
    }

    /// <summary>The rotation that turns +z onto the direction with the given up, as a look-at does.</summary>
    private static Quaternion? LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return null;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-12f) r = Vector3.Cross(Vector3.UnitX, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var basis = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.CreateFromRotationMatrix(basis);
    }
}
