using System.Numerics;
using Duskwold.Modules.ClimateEffects.Domain;

namespace Duskwold.Content.Scenes.Cities;

/// <summary>
/// The design of one city scene: its ground (biome, islands, ponds, roads, plazas), where buildings stand, its
/// slots, decorations, camera markers and weather. The scene definition builds the scene from it; the ground
/// queries here also keep scattered decorations off roads and water.
/// </summary>
public sealed class CityLayout
{
    public const float ChunkUnits = 8f;

    public required string SceneName { get; init; }
    public required CityBiome Biome { get; init; }
    public float Width { get; init; } = 32f;
    public float Height { get; init; } = 48f;
    public int Seed { get; init; }
    public string VillagerType { get; init; } = "farmer";
    public CityRoad[] Roads { get; init; } = [];
    public CityCircle[] Plazas { get; init; } = [];

    /// <summary>Land areas over the sea; none means the whole city is land.</summary>
    public CityCircle[] Islands { get; init; } = [];
    public CityCircle[] Ponds { get; init; } = [];
    public CityPlot[] Plots { get; init; } = [];
    public Vector2[] Entrances { get; init; } = [];
    public Vector2[] IdleSpots { get; init; } = [];

    /// <summary>Where the bard comes into the village (its edges) and where he sings (on the square).</summary>
    public Vector2[] BardSpawns { get; init; } = [];
    public Vector2[] BardSquares { get; init; } = [];
    public CityProp[] Props { get; init; } = [];
    public CityScatter[] Scatter { get; init; } = [];
    public Vector2 Centre { get; init; }
    public float InitialZoom { get; init; } = 0.75f;
    public float MinimumZoom { get; init; } = 0.5f;
    public float MaximumZoom { get; init; } = 1.5f;
    public ClimateEffectSettings[] Weather { get; init; } = [];
    public bool IsEvent { get; init; }

    public Vector2 UpperLeft => new(-Width / 2, Height / 2);
    public Vector2 LowerRight => new(Width / 2, -Height / 2);
    public int ChunksX => (int)MathF.Ceiling(Width / ChunkUnits);
    public int ChunksY => (int)MathF.Ceiling(Height / ChunkUnits);

    /// <summary>Negative on land, positive over water (world units).</summary>
    public float LandDistance(Vector2 p)
    {
        var ponds = float.MaxValue;
        foreach (var pond in Ponds) ponds = MathF.Min(ponds, pond.Distance(p));
        if (Islands.Length == 0) return ponds == float.MaxValue ? -10f : -ponds;
        var land = float.MaxValue;
        foreach (var island in Islands) land = MathF.Min(land, island.Distance(p));
        return ponds == float.MaxValue ? land : MathF.Max(land, -ponds);
    }

    /// <summary>Negative on a road, bridge or plaza (world units).</summary>
    public float RoadDistance(Vector2 p) => RoadDistance(p, out _);

    public float RoadDistance(Vector2 p, out bool onBridge)
    {
        var best = float.MaxValue;
        onBridge = false;
        foreach (var road in Roads)
        {
            for (var i = 0; i + 1 < road.Points.Length; i++)
            {
                var d = SegmentDistance(p, road.Points[i], road.Points[i + 1]) - road.Width / 2;
                if (d < best)
                {
                    best = d;
                    onBridge = road.IsBridge;
                }
            }
        }
        foreach (var plaza in Plazas)
        {
            var d = plaza.Distance(p);
            if (d < best)
            {
                best = d;
                onBridge = false;
            }
        }
        return best;
    }

    /// <summary>Whether a villager may stand here: on a road, bridge or plaza.</summary>
    public bool IsWalkable(Vector2 p) => RoadDistance(p) < 0;

    /// <summary>Whether a decoration of a given radius fits here: on land, off roads and plots, inside the city.</summary>
    public bool IsFreeGround(Vector2 p, float radius)
    {
        if (MathF.Abs(p.X) > Width / 2 - radius || MathF.Abs(p.Y) > Height / 2 - radius) return false;
        if (LandDistance(p) > -radius - 0.3f) return false;
        if (RoadDistance(p) < radius + 0.2f) return false;
        foreach (var plot in Plots)
        {
            // the footprint, and above it the room a building's walls and roof take on screen
            var dy = p.Y - plot.Position.Y;
            if (MathF.Abs(p.X - plot.Position.X) < plot.Size.X / 2 + radius + 0.3f && dy > -plot.Size.Y / 2 - radius - 0.3f && dy < plot.Size.Y / 2 + radius + 2f) return false;
        }
        return true;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = ab.LengthSquared() < 1e-8f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
