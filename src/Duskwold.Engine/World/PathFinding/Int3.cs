using System.Numerics;

namespace Duskwold.Engine.World.PathFinding;

/// <summary>An integer node position; one unit is a thousandth of a world unit.</summary>
public readonly record struct Int3(int X, int Y, int Z)
{
    public const int Precision = 1000;
    private const float PrecisionFactor = 1f / Precision;

    public static Int3 FromWorld(Vector3 world) =>
        new((int)MathF.Round(world.X * Precision), (int)MathF.Round(world.Y * Precision), (int)MathF.Round(world.Z * Precision));

    public Vector3 ToWorld() => new(X * PrecisionFactor, Y * PrecisionFactor, Z * PrecisionFactor);
}
