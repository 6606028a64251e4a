using Duskwold.UI.Framework.Core.Kit;
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using Duskwold.UI.Screens.Map.Views;
using static Duskwold.Content.Sprites.IconGrid;
using static Duskwold.Engine.Assets.ProceduralSprites;
using System.Text.RegularExpressions;

namespace Duskwold.Content.Sprites;

/// <summary>
/// The world map's pictures ("map_*"): the land of each region ("map_land_{theme}": grasslands, islands, desert and the
/// misty land still to come) as an island with its beach and woods, the sea's waves, the padlock of a locked region
/// and the tick of a completed one, the pins of the points of interest (an adventure's flag, a dungeon's door) and
/// the lands a village opens ("icon_region_*").
/// Lit from the upper left, with an ink outline, on a 64-unit grid.
/// </summary>
[SpritePainter]
public static partial class MapSprites
{
    private static readonly IconGrid Grid = new(256);
    private static readonly float S = Grid.Unit;

    private static readonly Color Sand = Color.FromBytes(0xE3, 0xC8, 0x8A);
    private static readonly Color Foliage = Color.FromBytes(0x3E, 0x7D, 0x3A);
    private static readonly Color Grass = Color.FromBytes(0x6F, 0xA8, 0x4A);
    private static readonly Color Water = Color.FromBytes(0x4A, 0x90, 0xC2);
    private static readonly Func<Vector2, float> View = Shapes.Circle(P(32, 32), 27 * S);

    /// <summary>The picture of a map name, or null for a name the map does not draw.</summary>
    public static Sprite? Paint(string name)
    {
        Action<PixelImage>? painter = name switch
        {
            MapSpriteNames.Wave => Waves,
            MapSpriteNames.Lock => Padlock,
            MapSpriteNames.Tick => TickMark,
            MapSpriteNames.PoiAdventure => AdventurePin,
            MapSpriteNames.PoiDungeon => DungeonPin,
            _ when name.StartsWith(MapSpriteNames.LandPrefix, StringComparison.Ordinal) => LandFor(name[MapSpriteNames.LandPrefix.Length..]),
            _ when name.StartsWith(MapSpriteNames.ArrowPrefix, StringComparison.Ordinal) => ArrowFor(name[MapSpriteNames.ArrowPrefix.Length..]),
            _ => null,
        };
        return painter == null ? null : Grid.Paint(name, painter);
    }

    private static Vector2 P(float x, float y) => Grid.P(x, y);

    private static Action<PixelImage>? LandFor(string theme) => theme switch
    {
        "grasslands" => img => Land(img, Grass, trees: 6, seed: 1),
        "islands" => img => Islands(img),
        "desert" => img => Land(img, Color.FromBytes(0xD4, 0xB0, 0x6A), trees: 2, seed: 3),
        "unknown" => img => Land(img, Color.FromBytes(0x9A, 0x9A, 0xA2), trees: 0, seed: 4),
        _ => null,
    };

    /// <summary>An island of a few overlapping lobes: a sand rim, the land lit from the upper left, and its trees.</summary>
    private static void Land(PixelImage img, Color ground, int trees, int seed)
    {
        var shape = Lobes(seed, 0f, 0f, 1f);
        Island(img, shape, ground);
        Trees(img, trees, seed);
    }

    /// <summary>Three small islands in one picture.</summary>
    private static void Islands(PixelImage img)
    {
        var shape = Shapes.Union(Shapes.Union(Lobes(2, -10f, -8f, 0.55f), Lobes(5, 12f, -4f, 0.5f)), Lobes(7, 2f, 13f, 0.45f));
        Island(img, shape, Color.FromBytes(0x8C, 0xC0, 0x63));
        Trees(img, 4, 2);
    }

    private static Func<Vector2, float> Lobes(int seed, float dx, float dy, float scale)
    {
        var lobes = Shapes.Circle(P(32f + dx, 32f + dy), 17f * S * scale);
        for (var i = 0; i < 5; i++)
        {
            var angle = (seed * 1.7f + i * 1.26f) % MathF.Tau;
            var distance = 11f + (seed + i) % 3 * 2f;
            var centre = P(32f + dx + MathF.Cos(angle) * distance * scale, 32f + dy + MathF.Sin(angle) * distance * 0.8f * scale);
            lobes = Shapes.Union(lobes, Shapes.Circle(centre, (9f + (seed * 3 + i) % 4) * S * scale));
        }
        return lobes;
    }

    private static void Island(PixelImage img, Func<Vector2, float> shape, Color ground)
    {
        img.FillShape(Shapes.Grow(shape, 2.5f * S), Color.FromBytes(0xE8, 0xF4, 0xFA).WithAlpha(0.55f));
        img.FillShape(Shapes.Grow(shape, 1.2f * S), Sand);
        img.FillShape(shape, Grid.Lit(ground, 0.18f, -0.2f));
        img.FillShape(Shapes.Outline(Shapes.Grow(shape, 1.2f * S), 0.8f * S), Ink.WithAlpha(0.6f));
    }

    private static void Trees(PixelImage img, int count, int seed)
    {
        for (var i = 0; i < count; i++)
        {
            var x = 20f + (seed * 13 + i * 17) % 26;
            var y = 22f + (seed * 7 + i * 11) % 22;
            img.FillShape(Shapes.Circle(P(x + 1f, y + 1.5f), 3.2f * S), Ink.WithAlpha(0.25f));
            img.FillShape(Shapes.Circle(P(x, y), 3.2f * S), Grid.Lit(Foliage, 0.2f, -0.15f));
        }
    }

    private static void Waves(PixelImage img)
    {
        var foam = Color.FromBytes(0xE8, 0xF4, 0xFA).WithAlpha(0.7f);
        for (var i = 0; i < 3; i++)
        {
            var c = P(14f + i * 18f, 34f);
            img.FillShape(Shapes.Outline(Shapes.Circle(c, 8f * S), 1.6f * S), p => p.Y < c.Y - 2f * S ? foam : Color.Clear);
        }
    }

    /// <summary>A map pin: a round head over a point, lit from the upper left, outlined in ink.</summary>
    private static void Pin(PixelImage img, Color face)
    {
        var shape = Shapes.Union(Shapes.Circle(P(32f, 25f), 19f * S), Shapes.Polygon([P(17f, 32f), P(47f, 32f), P(32f, 60f)]));
        img.FillShape(Shapes.Circle(P(34f, 61f), 6f * S), Ink.WithAlpha(0.3f));
        img.FillShape(shape, Grid.Lit(face, 0.22f, -0.25f));
        img.FillShape(Shapes.Outline(shape, 2.2f * S), Ink.WithAlpha(0.9f));
    }

    /// <summary>A red pin holding a gold pennant on its pole.</summary>
    private static void AdventurePin(PixelImage img)
    {
        Pin(img, Color.FromBytes(0xB8, 0x3A, 0x2E));
        img.FillShape(Shapes.RoundedRect(23f * S, 11f * S, 26f * S, 38f * S, 1f * S), Color.FromBytes(0xF3, 0xE6, 0xC4));
        var pennant = Shapes.Polygon([P(26f, 12f), P(44f, 18f), P(26f, 25f)]);
        img.FillShape(pennant, Grid.Lit(Gold, 0.25f, -0.2f));
        img.FillShape(Shapes.Outline(pennant, 1.2f * S), Ink.WithAlpha(0.8f));
    }

    /// <summary>A stone pin with a dark arched door.</summary>
    private static void DungeonPin(PixelImage img)
    {
        Pin(img, Color.FromBytes(0x6E, 0x6A, 0x78));
        var door = Shapes.Union(Shapes.Circle(P(32f, 22f), 8f * S), Shapes.RoundedRect(24f * S, 22f * S, 40f * S, 36f * S, 0.5f * S));
        img.FillShape(Shapes.Grow(door, 2f * S), Color.FromBytes(0x3E, 0x3A, 0x46));
        img.FillShape(door, Color.FromBytes(0x16, 0x12, 0x1C));
        img.FillShape(Shapes.Circle(P(36f, 29f), 1.4f * S), Gold);
    }

    private static void Padlock(PixelImage img)
    {
        var shackle = Shapes.Outline(Shapes.Circle(P(32f, 26f), 11f * S), 4f * S);
        img.FillShape(p => p.Y > 28f * S ? 1f : shackle(p), Color.FromBytes(0x7D, 0x7D, 0x85));
        var body = Shapes.RoundedRect(16f * S, 28f * S, 48f * S, 56f * S, 5f * S);
        img.FillShape(body, Grid.Lit(Gold, 0.2f, -0.25f));
        img.FillShape(Shapes.Outline(body, 2f * S), Ink.WithAlpha(0.85f));
        img.FillShape(Shapes.Circle(P(32f, 40f), 3.5f * S), Ink);
        img.FillShape(Shapes.RoundedRect(30.5f * S, 40f * S, 33.5f * S, 49f * S, 1f * S), Ink);
    }

    /// <summary>A gold arrow in a dark disc, pointing up, right, down or left.</summary>
    private static Action<PixelImage>? ArrowFor(string direction)
    {
        float? turns = direction switch { "up" => 0f, "right" => 1f, "down" => 2f, "left" => 3f, _ => null };
        if (turns is not { } quarter)
        {
            return null;
        }
        var angle = quarter * MathF.PI / 2f;
        Vector2 Turn(float x, float y)
        {
            var (sin, cos) = MathF.SinCos(angle);
            var dx = x - 32f;
            var dy = y - 32f;
            return P(32f + dx * cos - dy * sin, 32f + dx * sin + dy * cos);
        }
        return img =>
        {
            var disc = Shapes.Circle(P(32f, 32f), 28f * S);
            img.FillShape(disc, Ink.WithAlpha(0.55f));
            var arrow = Shapes.Polygon([Turn(32f, 12f), Turn(52f, 36f), Turn(40f, 36f), Turn(40f, 52f), Turn(24f, 52f), Turn(24f, 36f), Turn(12f, 36f)]);
            img.FillShape(arrow, Grid.Lit(Gold, 0.25f, -0.2f));
            img.FillShape(Shapes.Outline(arrow, 1.5f * S), Ink.WithAlpha(0.85f));
        };
    }

    private static void TickMark(PixelImage img)
    {
        var disc = Shapes.Circle(P(32f, 32f), 28f * S);
        img.FillShape(disc, p => Gradient(p, Grid.Size, Color.FromBytes(0x6C, 0xC8, 0x70), Color.FromBytes(0x3E, 0x8E, 0x41)));
        img.FillShape(Shapes.Outline(disc, 2.5f * S), Ink.WithAlpha(0.85f));
        img.FillShape(Shapes.Polygon([P(17f, 33f), P(27f, 43f), P(47f, 21f), P(51f, 26f), P(27f, 51f), P(13f, 37f)]), Color.White);
    }

    private static readonly (string Key, Action<PixelImage> Paint)[] Lands =
    [
        ("valley", Valley),
        ("coast", Coast),
        ("dune", Dunes),
        ("oasis", Oasis),
        ("windmill", Windmill),
        ("dragon_cave", DragonCave),
    ];

    /// <summary>
    /// A land seen through a round window in a gold rim under a pale sky: what a completed village opens
    /// ("icon_region_{id}": the valley green hills with a river, the coast a beach before the sea, the dunes sand
    /// hills, the oasis a palm over its pool) and the places of the journeys ("icon_location_{id}": the windmill on its
    /// hill, the dragon's cave glaring from its rock). Null for a land it has no view of.
    /// </summary>
    public static Sprite? PaintView(string name, string id)
    {
        var key = id.ToLowerInvariant();
        if (Lands.FirstOrDefault(l => key.Contains(l.Key, StringComparison.Ordinal)).Paint is not { } land)
        {
            return null;
        }

        return Halved(name, image =>
        {
            image.FillShape(View, Grid.Fade(Color.FromBytes(0xD9, 0xEC, 0xF6), Color.FromBytes(0xBF, 0xE0, 0xF0)));
            land(image);
            image.FillShape(Shapes.Outline(View, 4f * S), Gold);
            Grid.Outline(image, Shapes.Grow(View, 2f * S), 1.6f, 0.85f);
        });
    }

    /// <summary>The map's padlock and its points' pins as the screens' icons ("icon_lock", "icon_poi_{kind}"), or null for a name of none.</summary>
    public static Sprite? PaintIcon(string name) => name switch
    {
        ScreenIconNames.Lock => Halved(name, Padlock),
        "icon_poi_adventure" => Halved(name, AdventurePin),
        "icon_poi_dungeon" => Halved(name, DungeonPin),
        _ => null,
    };

    /// <summary>Painted on the map's large canvas and halved: an icon's size, its edges smoothed.</summary>
    private static Sprite Halved(string name, Action<PixelImage> painter) => new(name, Downscale(Grid.Paint(name, painter).Texture, Grid.Size / 2));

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

    /// <summary>A whitewashed windmill with a red cap and four latticed sails on a green hill.</summary>
    private static void Windmill(PixelImage img)
    {
        Fill(img, Hill(20, 44, 30), Grid.Lit(Lighten(Grass, -0.1f), 0.2f, -0.2f));
        Fill(img, Hill(40, 40, 34), Grid.Lit(Grass, 0.25f, -0.2f));
        var tower = Shapes.Polygon([P(25, 50), P(28, 24), P(36, 24), P(39, 50)]);
        Grid.Part(img, tower, Color.FromBytes(0xF0, 0xE8, 0xD8), 1.4f);
        Grid.Part(img, Shapes.Union(Shapes.RoundedRect(29 * S, 42 * S, 35 * S, 50 * S, 0.5f * S), Shapes.Circle(P(32, 42), 3 * S)), Leather, 1f);
        Grid.Part(img, Shapes.Polygon([P(26, 25), P(32, 17), P(38, 25)]), Color.FromBytes(0xB5, 0x47, 0x3A), 1.2f);
        foreach (var a in new[] { 0.6f, 0.6f + MathF.PI / 2f, 0.6f + MathF.PI, 0.6f + MathF.PI * 1.5f })
        {
            var (dx, dy) = (MathF.Cos(a), MathF.Sin(a));
            var (nx, ny) = (-dy, dx);
            var sail = Shapes.Polygon([P(32 + dx * 3, 24 + dy * 3), P(32 + dx * 19, 24 + dy * 19), P(32 + dx * 19 + nx * 5, 24 + dy * 19 + ny * 5), P(32 + dx * 5 + nx * 5, 24 + dy * 5 + ny * 5)]);
            img.FillShape(sail, Color.FromBytes(0xF3, 0xE6, 0xC4).WithAlpha(0.9f));
            img.FillShape(Shapes.Outline(sail, 0.9f * S), Leather);
            img.FillShape(Grid.Stroke(32, 24, 32 + dx * 20, 24 + dy * 20, 1.3f), Leather);
        }

        img.FillShape(Shapes.Circle(P(32, 24), 2 * S), Leather);
    }

    /// <summary>A grey crag with a black cave mouth and a dragon's two glowing eyes inside, a wisp of smoke rising.</summary>
    private static void DragonCave(PixelImage img)
    {
        Fill(img, Hill(32, 22, 30), Grid.Lit(Color.FromBytes(0x8A, 0x86, 0x90), 0.25f, -0.3f));
        Fill(img, Hill(12, 40, 18), Grid.Lit(Lighten(Grass, -0.15f), 0.2f, -0.2f));
        Fill(img, Hill(54, 42, 16), Grid.Lit(Grass, 0.2f, -0.2f));
        var mouth = Shapes.Union(Shapes.Circle(P(32, 40), 11 * S), Shapes.RoundedRect(21 * S, 40 * S, 43 * S, 64 * S, 0));
        Fill(img, Shapes.Grow(mouth, 1.5f * S), _ => Color.FromBytes(0x4A, 0x46, 0x52));
        Fill(img, mouth, _ => Color.FromBytes(0x16, 0x12, 0x1C));
        foreach (var x in new[] { 28f, 36f })
        {
            img.FillShape(Shapes.Polygon([P(x - 3, 42), P(x + 3, 41), P(x + 1.5f, 44)]), Color.FromBytes(0xF2, 0x8A, 0x2C));
        }

        foreach (var (x, y, r) in new[] { (40f, 24f, 3f), (43f, 18f, 3.8f), (41f, 11f, 4.4f) })
        {
            img.FillShape(Shapes.Circle(P(x, y), r * S), Color.White.WithAlpha(0.55f));
        }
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

    /// <summary>The world map's pictures, every name under <see cref="MapSpriteNames.Prefix"/>.</summary>
    public static readonly SpriteRecipe MapRecipe = new("map", MapName(), m => Paint(m.Value));

    /// <summary>"icon_region_{id}", "icon_location_{id}": a land's view.</summary>
    public static readonly SpriteRecipe ViewRecipe = new("icons", ViewName(), m => PaintView(m.Value, m.Groups["id"].Value));

    /// <summary>"icon_lock", "icon_poi_{kind}": the map's pins.</summary>
    public static readonly SpriteRecipe IconRecipe = new("icons", MapIconName(), m => PaintIcon(m.Value));

    [GeneratedRegex("^" + MapSpriteNames.Prefix + ".+$", NameOptions)]
    private static partial Regex MapName();

    [GeneratedRegex("^icon_(region|location)_(?<id>.+)$", NameOptions)]
    private static partial Regex ViewName();

    [GeneratedRegex("^icon_(lock|poi_.+)$", NameOptions)]
    private static partial Regex MapIconName();
}
