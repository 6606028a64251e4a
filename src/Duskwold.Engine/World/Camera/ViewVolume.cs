using System.Numerics;

namespace Duskwold.Engine.World.Camera;

/// <summary>
/// A camera placed and turned in 3D, perspective or orthographic, looking along its rotated +z with +y up.
/// Screen points are pixels from the top-left corner, as for <see cref="WorldCamera"/>.
/// </summary>
public readonly record struct ViewVolume(
    Vector3 Position,
    Quaternion Rotation,
    bool Orthographic,
    float FieldOfViewDegrees,
    float OrthographicSize,
    float NearClip,
    float FarClip,
    int PixelWidth,
    int PixelHeight)
{
    public float Aspect => (float)PixelWidth / PixelHeight;
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Half extents of the view at a distance along the forward axis.</summary>
    public Vector2 HalfSizeAt(float distance)
    {
        var halfHeight = Orthographic ? OrthographicSize : distance * MathF.Tan(FieldOfViewDegrees * MathF.PI / 360f);
        return new Vector2(halfHeight * Aspect, halfHeight);
    }

    /// <summary>The ray through a screen point, from the near plane.</summary>
    public WorldRay ScreenPointToRay(Vector2 screen)
    {
        var ndc = new Vector2(2f * screen.X / PixelWidth - 1f, 1f - 2f * screen.Y / PixelHeight);
        var half = HalfSizeAt(NearClip);
        var onNear = Position + Forward * NearClip + Right * (ndc.X * half.X) + Up * (ndc.Y * half.Y);
        return Orthographic ? new WorldRay(onNear, Forward) : new WorldRay(Position, onNear - Position);
    }

    /// <summary>The screen point of a world point; z is its depth along the forward axis.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var relative = world - Position;
        var depth = Vector3.Dot(relative, Forward);
        var half = HalfSizeAt(Orthographic ? 1f : MathF.Max(depth, 1e-6f));
        var x = Vector3.Dot(relative, Right) / half.X;
        var y = Vector3.Dot(relative, Up) / half.Y;
        return new Vector3((x + 1f) * 0.5f * PixelWidth, (1f - y) * 0.5f * PixelHeight, depth);
    }

    /// <summary>The four corners of the view at a distance: bottom-left, bottom-right, top-right, top-left.</summary>
    public void Corners(float distance, Span<Vector3> corners)
    {
        var half = HalfSizeAt(distance);
        var centre = Position + Forward * distance;
        var right = Right * half.X;
        var up = Up * half.Y;
        corners[0] = centre - right - up;
        corners[1] = centre + right - up;
        corners[2] = centre + right + up;
        corners[3] = centre - right + up;
    }
}
