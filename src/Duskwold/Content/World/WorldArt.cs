using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Assets;

namespace Duskwold.Content.World;

/// <summary>
/// Painting helpers shared by the world's sprites: the scale (pixels per world unit), stable noise, the soft shadow
/// down and to the right of every standing thing, and outlined shapes lit from the upper left.
/// </summary>
public static class WorldArt
{
    public const float PixelsPerUnit = 32f;
    public const string Atlas = "world";

    /// <summary>A stable hash of two integers and a seed to 0..1.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)x * 374761393u + (uint)y * 668265263u + (uint)seed * 2246822519u;
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }

    /// <summary>Smooth value noise, 0..1, with features about one unit of <paramref name="p"/> apart.</summary>
    public static float Noise(Vector2 p, int seed)
    {
        int x0 = (int)MathF.Floor(p.X), y0 = (int)MathF.Floor(p.Y);
        float fx = p.X - x0, fy = p.Y - y0;
        float sx = fx * fx * (3 - 2 * fx), sy = fy * fy * (3 - 2 * fy);
        float a = Hash(x0, y0, seed), b = Hash(x0 + 1, y0, seed), c = Hash(x0, y0 + 1, seed), d = Hash(x0 + 1, y0 + 1, seed);
        return Lerp(Lerp(a, b, sx), Lerp(c, d, sx), sy);
    }

    /// <summary>Two octaves of <see cref="Noise"/>.</summary>
    public static float Fractal(Vector2 p, int seed) => Noise(p, seed) * 0.65f + Noise(p * 2.7f, seed + 17) * 0.35f;

    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public static float SmoothStep(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    /// <summary>An image of a given size painted by <paramref name="painter"/>, as a world sprite with its pivot.</summary>
    public static Sprite Paint(string name, int width, int height, Vector2 pivot, Action<PixelImage> painter)
    {
        var image = new PixelImage(width, height);
        painter(image);
        return new Sprite(name, image, Atlas, default, PixelsPerUnit, pivot);
    }

    /// <summary>The soft shadow of a thing standing at (<paramref name="x"/>, <paramref name="baseY"/>): down and to the right.</summary>
    public static void Shadow(PixelImage image, float x, float baseY, float halfWidth, float halfHeight)
    {
        var centre = new Vector2(x + halfWidth * 0.25f, baseY + halfHeight * 0.2f);
        image.FillShape(Ellipse(centre, halfWidth, halfHeight), p =>
        {
            var d = Vector2.Distance(new Vector2((p.X - centre.X) / halfWidth, (p.Y - centre.Y) / halfHeight), Vector2.Zero);
            return WorldPalette.Ink.WithAlpha(0.25f * Math.Clamp(1.2f - d, 0f, 1f));
        });
    }

    public static Func<Vector2, float> Ellipse(Vector2 centre, float rx, float ry) => p =>
    {
        var q = new Vector2((p.X - centre.X) / rx, (p.Y - centre.Y) / ry);
        return (q.Length() - 1f) * MathF.Min(rx, ry);
    };

    /// <summary>A shape with an Ink outline, filled with a colour lit from the upper left (lighter there, darker below right).</summary>
    public static void Lit(PixelImage image, Func<Vector2, float> shape, Color color, Vector2 centre, float radius, float outline = 2f)
    {
        image.FillShape(p => shape(p) - outline, WorldPalette.Ink.WithAlpha(0.8f));
        image.FillShape(shape, LitFrom(color, centre, radius));
    }

    /// <summary>As <see cref="Lit"/> for a true distance (<see cref="PixelImage.FillDistance(Func{Vector2, float}, Func{Vector2, Color})"/>):
    /// only the pixels near the shape are visited, which a large picture of many small parts needs.</summary>
    public static void LitNear(PixelImage image, Func<Vector2, float> shape, Color color, Vector2 centre, float radius, float outline)
    {
        image.FillDistance(p => shape(p) - outline, WorldPalette.Ink.WithAlpha(0.8f));
        image.FillDistance(shape, LitFrom(color, centre, radius));
    }

    /// <summary>The colour of a part lit from the upper left around its centre: a step lighter there, a step darker below right.</summary>
    private static Func<Vector2, Color> LitFrom(Color color, Vector2 centre, float radius) => p =>
    {
        var t = Math.Clamp(((p.X - centre.X) + (p.Y - centre.Y)) / (2.4f * radius) + 0.5f, 0f, 1f);
        return t < 0.5f ? Color.Lerp(WorldPalette.Lighter(color, 0.22f), color, t * 2) : Color.Lerp(color, WorldPalette.Darker(color, 0.2f), (t - 0.5f) * 2);
    };

    /// <summary>A colour shifted a little by a 0..1 value, for variety between copies.</summary>
    public static Color Vary(Color c, float v, float amount = 0.08f) => new(
        Math.Clamp(c.R + (v - 0.5f) * amount, 0f, 1f),
        Math.Clamp(c.G + (v - 0.5f) * amount * 1.2f, 0f, 1f),
        Math.Clamp(c.B + (v - 0.5f) * amount * 0.6f, 0f, 1f), c.A);
}
