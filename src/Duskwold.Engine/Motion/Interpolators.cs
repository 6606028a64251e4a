/*
 * Holds the stateless blend functions that the typed `To` overloads of TweenManager hand to their
 * tweeners; a progress outside 0..1 extrapolates the numbers and vectors past their end points.
 */
namespace Duskwold.Engine.Motion;

/// <summary>The linear interpolations value tweens use (progress is already eased, and may overshoot).</summary>
public static class Interpolators
{
    public static readonly Func<float, float, float, float> Float = static (a, b, t) => a + (b - a) * t;

    public static readonly Func<double, double, float, double> Double = static (a, b, t) => a + (b - a) * t;

    /// <summary>
    /// Scaling in double keeps precision that float would lose on large ints; halves round away
    /// from zero, so 0 to 5 at 0.5 gives 2.5, then 3.
    /// </summary>
    public static readonly Func<int, int, float, int> Int = static (a, b, t) => (int)Math.Round(a + (b - a) * (double)t, MidpointRounding.AwayFromZero);

    public static readonly Func<System.Numerics.Vector2, System.Numerics.Vector2, float, System.Numerics.Vector2> Vector2 =
        static (a, b, t) => a + (b - a) * t;

    public static readonly Func<System.Numerics.Vector3, System.Numerics.Vector3, float, System.Numerics.Vector3> Vector3 =
        static (a, b, t) => a + (b - a) * t;

    public static readonly Func<System.Numerics.Quaternion, System.Numerics.Quaternion, float, System.Numerics.Quaternion> Quaternion =
        static (a, b, t) => System.Numerics.Quaternion.Slerp(a, b, t);
}
