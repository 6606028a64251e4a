using System.Numerics;
using Duskwold.Content.Scenes.Cities;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using static Duskwold.Content.World.WorldArt;
using P = Duskwold.Content.World.WorldPalette;

namespace Duskwold.Content.World;

/// <summary>
/// Paints a city's ground in chunks of <see cref="CityLayout.ChunkUnits"/> units ("world_ground_{scene}_{cx}_{cy}"):
/// the biome's base with soft variation, water with foam at the shore and sand beaches, roads and plazas with darker
/// edges, and plank bridges. Chunks are made once per run, from the pictures baked with the program where it has
/// them, and shared by every load of the city.
/// </summary>
public static class GroundPainter
{
    private static readonly MadeOncePerName<Sprite> Chunks = new();

    public static string ChunkName(CityLayout layout, int cx, int cy) => $"world_ground_{layout.SceneName}_{cx}_{cy}";

    public static Sprite Chunk(CityLayout layout, int cx, int cy) =>
        Chunks.Get(ChunkName(layout, cx, cy), (layout, cx, cy), static (name, at) => Framework.Assets.BakedPictures.Find(name) ?? Paint(at.layout, at.cx, at.cy));

    /// <summary>The world position of a chunk's lower-left corner.</summary>
    public static Vector2 ChunkOrigin(CityLayout layout, int cx, int cy) =>
        new(-layout.Width / 2 + cx * CityLayout.ChunkUnits, -layout.Height / 2 + cy * CityLayout.ChunkUnits);

    /// <summary>Whether every chunk of the city is painted already.</summary>
    public static bool IsPainted(CityLayout layout)
    {
        for (var cy = 0; cy < layout.ChunksY; cy++)
        {
            for (var cx = 0; cx < layout.ChunksX; cx++)
            {
                if (!Chunks.IsMade(ChunkName(layout, cx, cy))) return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Paints every chunk of a city not painted yet. Painting the ground is most of the cost of a city's first load;
    /// each chunk paints its own image from the layout alone (and the cache takes concurrent painters), so they are
    /// painted side by side.
    /// </summary>
    public static void PaintAll(CityLayout layout) =>
        Parallel.For(0, layout.ChunksX * layout.ChunksY, i => Chunk(layout, i % layout.ChunksX, i / layout.ChunksX));

    /// <summary>Paints a chunk anew. A chunk is painted one pixel wider on every side than its share, so neighbouring
    /// chunks overlap and no seam shows where the window's filtering reaches a texture's edge.</summary>
    public static Sprite Paint(CityLayout layout, int cx, int cy)
    {
        var name = ChunkName(layout, cx, cy);
        var inner = (int)(CityLayout.ChunkUnits * PixelsPerUnit);
        var size = inner + 2;
        var image = new PixelImage(size, size);
        var origin = ChunkOrigin(layout, cx, cy);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var world = origin + new Vector2((x - 0.5f) / PixelsPerUnit, CityLayout.ChunkUnits - (y - 0.5f) / PixelsPerUnit);
            image.SetPixel(x, y, Sample(layout, world));
        }
        return new Sprite(name, image, Atlas, default, PixelsPerUnit, new Vector2(1f / size, 1f / size));
    }

    /// <summary>The ground colour at a world point.</summary>
    public static Color Sample(CityLayout layout, Vector2 p)
    {
        var seed = layout.Seed;
        var wobble = (Noise(p * 1.3f, seed + 3) - 0.5f) * 0.35f;
        var land = layout.LandDistance(p) + wobble;
        if (land > 0) return WaterAt(p, land, seed);
        var road = layout.RoadDistance(p, out var bridge) + wobble * 0.4f;
        if (road < 0)
        {
            if (bridge) return Planks(p);
            return RoadAt(layout, p, road, seed);
        }
        var ground = BaseAt(layout, p, seed);
        if (land > -0.75f) ground = Color.Lerp(P.Sand, ground, SmoothStep(0.45f, 0.75f, -land)); // the beach
        if (road < 0.18f) ground = Color.Lerp(ground, P.Darker(ground, 0.12f), 1 - road / 0.18f);
        return ground;
    }

    private static Color WaterAt(Vector2 p, float depth, int seed)
    {
        var ripple = Noise(new Vector2(p.X * 1.6f, p.Y * 4f), seed + 41);
        var water = Color.Lerp(P.WaterLight, P.Water, SmoothStep(0f, 2.5f, depth));
        if (ripple > 0.72f) water = Color.Lerp(water, P.WaterLight, (ripple - 0.72f) * 2.2f);
        if (depth < 0.32f) water = Color.Lerp(P.Foam, water, SmoothStep(0.12f, 0.32f, depth));
        return water;
    }

    private static Color Planks(Vector2 p)
    {
        var board = (int)MathF.Floor(p.Y * 3.2f);
        var c = board % 2 == 0 ? P.WoodLight : P.Wood;
        var seam = p.Y * 3.2f - board;
        return seam < 0.12f ? P.WoodDark : WorldArt.Vary(c, Hash(board, 1, 3), 0.06f);
    }

    private static Color RoadAt(CityLayout layout, Vector2 p, float road, int seed)
    {
        Color c;
        if (layout.Biome == CityBiome.Festival && layout.Plazas.Any(plaza => plaza.Distance(p) < 0))
        {
            // cobbles on the festival square
            var cell = new Vector2(MathF.Floor(p.X * 2.2f), MathF.Floor(p.Y * 2.8f));
            var f = new Vector2(p.X * 2.2f - cell.X, p.Y * 2.8f - cell.Y);
            c = Vary(P.StoneLight, Hash((int)cell.X, (int)cell.Y, seed), 0.12f);
            if (f.X < 0.1f || f.Y < 0.12f) c = P.StoneDark;
        }
        else
        {
            c = Color.Lerp(P.Path, P.PathDark, Fractal(p * 1.7f, seed + 9) * 0.9f);
            if (Hash((int)(p.X * 9), (int)(p.Y * 9), seed + 5) > 0.93f) c = P.Darker(c, 0.1f);
        }
        if (road > -0.14f) c = Color.Lerp(c, P.PathDark, 0.6f);
        return c;
    }

    private static Color BaseAt(CityLayout layout, Vector2 p, int seed)
    {
        var n = Fractal(p * 0.45f, seed);
        switch (layout.Biome)
        {
            case CityBiome.Desert:
            {
                var dune = MathF.Sin(p.X * 0.55f + p.Y * 0.25f + Noise(p * 0.3f, seed + 2) * 4f);
                var c = Color.Lerp(P.Sand, P.SandDark, SmoothStep(0.3f, 1f, dune) * 0.8f + n * 0.25f);
                if (dune < -0.6f) c = Color.Lerp(c, P.Lighter(P.Sand, 0.15f), 0.5f);
                if (Hash((int)(p.X * 8), (int)(p.Y * 8), seed) > 0.985f) c = P.SandDark;
                return c;
            }
            default:
            {
                var baseColour = Color.Lerp(P.GrassLight, P.GrassDark, SmoothStep(0.25f, 0.8f, n));
                if (layout.Biome == CityBiome.Festival) baseColour = Color.Lerp(baseColour, P.Thatch, 0.18f);
                var tuft = Hash((int)MathF.Floor(p.X * 6), (int)MathF.Floor(p.Y * 6), seed + 1);
                if (tuft > 0.94f) return P.Darker(baseColour, 0.12f);
                if (tuft < 0.03f) return P.Lighter(baseColour, 0.12f);
                return baseColour;
            }
        }
    }
}
