using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using static Duskwold.Content.Sprites.IconGrid;
using static Duskwold.Engine.Assets.ProceduralSprites;

namespace Duskwold.Content.Sprites;

/// <summary>
/// What a completed village opens on the map ("icon_region_{id}"): a round view of the land in a gold rim under a pale
/// sky: the valley green hills with a river, the coast a beach before the sea, the dunes sand hills, the oasis a palm
/// over its pool; any other region green hills. Lit from the upper left, with an ink outline.
/// </summary>
public static class RegionIcons
{
    private static readonly IconGrid Grid = new(128);
    private static readonly float S = Grid.Unit;

    private static readonly Color Sky = Color.FromBytes(0xBF, 0xE0, 0xF0);
    private static readonly Color Grass = Color.FromBytes(0x6F, 0xA8, 0x4A);
    private static readonly Color Sand = Color.FromBytes(0xE3, 0xC8, 0x8A);
    private static readonly Color Water = Color.FromBytes(0x4A, 0x90, 0xC2);
    private static readonly Color Foliage = Color.FromBytes(0x3E, 0x7D, 0x3A);
    private static readonly Func<Vector2, float> View = Shapes.Circle(P(32, 32), 27 * S);

    private static readonly (string Key, Action<PixelImage> Paint)[] Lands =
    [
        ("valley", Valley),
        ("coast", Coast),
        ("dune", Dunes),
        ("oasis", Oasis),
    ];

    public static Sprite Paint(string name, string id)
    {
        var key = id.ToLowerInvariant();
        var land = Lands.FirstOrDefault(l => key.Contains(l.Key, StringComparison.Ordinal)).Paint ?? Valley;
        return Grid.Paint(name, image =>
        {
            image.FillShape(View, p => Gradient(p, Grid.Size, Lighten(Sky, 0.4f), Sky));
            land(image);
            image.FillShape(Shapes.Outline(View, 4f * S), Gold);
            Grid.Outline(image, Shapes.Grow(View, 2f * S), 1.6f, 0.85f);
        });
    }

    private static Vector2 P(float x, float y) => Grid.P(x, y);

    /// <summary>Fills a shape inside the round view only.</summary>
    private static void Fill(PixelImage img, Func<Vector2, float> shape, Func<Vector2, Color> paint) => img.FillShape(p => MathF.Max(shape(p), View(p)), paint);

    /// <summary>A hill: the top of a wide circle whose crest is at (x, crest).</summary>
    private static Func<Vector2, float> Hill(float x, float crest, float radius) => Shapes.Circle(P(x, crest + radius), radius * S);

    private static void Valley(PixelImage img)
    {
        Fill(img, Hill(18, 30, 22), Grid.Lit(Lighten(Grass, -0.1f), 0.2f, -0.2f));
        Fill(img, Hill(48, 26, 24), Grid.Lit(Grass, 0.25f, -0.2f));
        Fill(img, Shapes.Polygon([P(30, 64), P(38, 64), P(34, 44), P(32, 44)]), Grid.Lit(Water, 0.3f, 0f));
        img.FillShape(Shapes.Circle(P(46, 30), 4 * S), Foliage);
        img.FillShape(Shapes.Circle(P(20, 36), 3.5f * S), Foliage);
    }

    private static void Coast(PixelImage img)
    {
        Fill(img, Shapes.RoundedRect(0, 34 * S, 64 * S, 64 * S, 0), Grid.Lit(Water, 0.3f, -0.1f));
        Fill(img, Hill(16, 38, 30), Grid.Lit(Sand, 0.2f, -0.15f));
        Fill(img, Hill(10, 44, 30), Grid.Lit(Grass, 0.2f, -0.2f));
        foreach (var x in new[] { 40f, 50f })
        {
            img.FillShape(Shapes.Outline(Shapes.Circle(P(x, 46), 4 * S), 1.2f * S), p => p.Y < 45 * S ? Color.White.WithAlpha(0.8f) : Color.Clear);
        }
    }

    private static void Dunes(PixelImage img)
    {
        Fill(img, Hill(44, 30, 26), Grid.Lit(Sand, 0.2f, -0.2f));
        Fill(img, Hill(16, 36, 24), Grid.Lit(Lighten(Sand, -0.12f), 0.2f, -0.2f));
        img.FillShape(Shapes.Circle(P(20, 18), 5 * S), Color.FromBytes(0xF8, 0xD8, 0x5A));
    }

    private static void Oasis(PixelImage img)
    {
        Fill(img, Shapes.RoundedRect(0, 36 * S, 64 * S, 64 * S, 0), Grid.Lit(Sand, 0.2f, -0.2f));
        var pool = Shapes.RoundedRect(18 * S, 42 * S, 50 * S, 52 * S, 5 * S);
        img.FillShape(pool, Grid.Lit(Water, 0.3f, -0.1f));
        img.FillShape(Grid.Stroke(27, 44, 30, 22, 2.6f), Leather);
        foreach (var (dx, dy) in new[] { (-9f, 3f), (9f, 1f), (-4f, -4f), (6f, -5f) })
        {
            img.FillShape(Grid.Stroke(30, 22, 30 + dx, 22 + dy, 3.4f), Foliage);
        }
    }
}
