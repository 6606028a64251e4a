using System.Numerics;

namespace Duskwold.Engine.World.Camera;

/// <summary>Critically damped smoothing toward a moving target, with the velocity carried between calls.</summary>
public static class Smoothing
{
    /// <summary>
    /// One step of a critically damped spring that reaches the target in about <paramref name="smoothTime"/> seconds
    /// without overshooting it (a 4th-order approximation of exp). <paramref name="velocity"/> is the carried state;
    /// the distance to the target is damped as one, so all axes arrive together.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var originalTarget = target;
        var maxChange = maxSpeed * smoothTime;
        var length = change.Length();
        if (length > maxChange && length > 0) change = change / length * maxChange;
        target = current - change;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        if (Vector3.Dot(originalTarget - current, output - originalTarget) > 0)
        {
            output = originalTarget;
            velocity = Vector3.Zero;
        }
        return output;
    }
}
