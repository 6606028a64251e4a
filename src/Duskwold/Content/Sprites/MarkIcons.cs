using System.Numerics;
using Duskwold.Content.World;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using static Duskwold.Content.Sprites.IconGrid;
using System.Text.RegularExpressions;

namespace Duskwold.Content.Sprites;

/// <summary>
/// The small round marks read beside a line of text: a badge in the mark's colour with its sign in parchment.
/// The attributes' marks that texts carry inline (the atlas "attributes_atlas", by the attribute's name in lower case):
/// the
/// heroes' attributes: strength a clenched fist, wits a bolt, knowledge an open book, mysticism a crescent and a star,
/// charm a rose. The units': attack a sword, range a drawn bow, health a heart, speed a double chevron, movement a
/// boot, defense a shield, all damage crossed swords, healing a cross, extra targets a fan of three arrows, healing
/// power a flask, health lost a cracked heart. "{attribute}_positive" is the same badge with a green arrow rising at
/// its corner (what a level or a tier adds). The tasks a hero's skill serves ("icon_menu_heroes_{task}"): the castle a
/// keep, an adventure a compass rose, a battle crossed swords, any task a four-pointed star.
/// </summary>
[SpritePainter]
public static partial class MarkIcons
{
    public const string Atlas = Duskwold.UI.Framework.Core.Kit.ScreenIconNames.AttributesAtlas;
    public const string PositiveSuffix = "_positive";
    public const string TaskPrefix = "icon_menu_heroes_";

    private static readonly IconGrid Grid = new(64);

    private static readonly Dictionary<string, (Color Face, Action<PixelImage> Sign)> Marks = new(StringComparer.Ordinal)
    {
        ["strength"] = (Color.FromBytes(0xC8, 0x5A, 0x2E), Fist),
        ["wits"] = (Color.FromBytes(0xD9, 0xA0, 0x1C), Bolt),
        ["knowledge"] = (WorldPalette.KingdomBlue, Book),
        ["mysticism"] = (Violet, Moon),
        ["charm"] = (Color.FromBytes(0xC8, 0x4A, 0x7A), Rose),
        ["attack"] = (Color.FromBytes(0xB0, 0x34, 0x2C), Sword),
        ["range"] = (WorldPalette.Foliage, Bow),
        ["health"] = (Color.FromBytes(0xC0, 0x39, 0x2B), p => Fill(p, Grid.Heart(32, 26, 9))),
        ["speed"] = (Color.FromBytes(0x2E, 0x8C, 0x8C), Chevrons),
        ["movement"] = (WorldPalette.Wood, Boot),
        ["defense"] = (WorldPalette.Slate, ShieldSign),
        ["damage_all"] = (Color.FromBytes(0x7A, 0x1F, 0x2E), img => IconGrid.CrossedSwords(img, P(32, 32), 1f)),
        ["healingfactor"] = (Color.FromBytes(0x3E, 0x8E, 0x41), Cross),
        ["extraattacktargets"] = (WorldPalette.Autumn, Fan),
        ["healingpower"] = (Color.FromBytes(0x2E, 0x8C, 0x6A), Flask),
        ["maxhplost"] = (Color.FromBytes(0x4A, 0x2E, 0x3A), CrackedHeart),
    };

    private static readonly Dictionary<string, (Color Face, Action<PixelImage> Sign)> Tasks = new(StringComparer.Ordinal)
    {
        ["castle"] = (WorldPalette.KingdomBlue, Keep),
        ["adventure"] = (WorldPalette.Foliage, Compass),
        ["battle"] = (Color.FromBytes(0xB0, 0x34, 0x2C), img => IconGrid.CrossedSwords(img, P(32, 32), 1f)),
        ["any"] = (WorldPalette.Slate, img => Fill(img, Shapes.Star(P(32, 32), 20, 7, 4))),
    };

    /// <summary>The mark of an attribute name (with "_positive" or not), or null for a name it has no mark of.</summary>
    public static Sprite? PaintAttribute(string name)
    {
        var positive = name.EndsWith(PositiveSuffix, StringComparison.Ordinal);
        return Marks.TryGetValue(positive ? name[..^PositiveSuffix.Length] : name, out var mark) ? Badge(name, mark.Face, mark.Sign, positive) : null;
    }

    /// <summary>The mark of a hero task's name ("icon_menu_heroes_battle"), or null for a task it has no mark of.</summary>
    public static Sprite? PaintTask(string name) =>
        Tasks.TryGetValue(name[TaskPrefix.Length..].ToLowerInvariant(), out var mark) ? Badge(name, mark.Face, mark.Sign, positive: false) : null;

    private static Sprite Badge(string name, Color face, Action<PixelImage> sign, bool positive) =>
        Grid.Paint(name, img =>
        {
            var badge = Shapes.Circle(P(32, 32), 28);
            img.FillShape(Shapes.Grow(badge, 2.5f), Ink.WithAlpha(0.9f));
            img.FillShape(badge, Grid.Lit(face, 0.3f, -0.25f));
            sign(img);
            if (positive)
            {
                var arrow = Shapes.Polygon([P(52, 36), P(63, 49), P(56, 49), P(56, 62), P(48, 62), P(48, 49), P(41, 49)]);
                img.FillShape(Shapes.Grow(arrow, 2f), Ink);
                img.FillShape(arrow, Grid.Lit(Color.FromBytes(0x4C, 0xAF, 0x50), 0.3f, -0.2f));
            }
        });

    private static Vector2 P(float x, float y) => Grid.P(x, y);

    private static void Fill(PixelImage img, Func<Vector2, float> shape) => img.FillShape(shape, Grid.Lit(Parchment, 0.15f, -0.12f));

    private static void Fist(PixelImage img)
    {
        Fill(img, Shapes.RoundedRect(18, 20, 44, 38, 6));
        Fill(img, Shapes.RoundedRect(22, 34, 40, 48, 4));
        for (var x = 24.5f; x < 42; x += 6.5f)
        {
            img.FillShape(Grid.Stroke(x, 21, x, 30, 1.6f), Ink.WithAlpha(0.55f));
        }

        img.FillShape(Grid.Stroke(18, 33, 33, 33, 3.2f), Ink.WithAlpha(0.55f));
        Fill(img, Grid.Stroke(19, 33, 31, 33, 2.4f));
    }

    private static void Bolt(PixelImage img) =>
        Fill(img, Shapes.Polygon([P(36, 8), P(19, 35), P(30, 35), P(25, 56), P(45, 27), P(34, 27), P(42, 8)]));

    private static void Book(PixelImage img)
    {
        Fill(img, Shapes.Polygon([P(11, 20), P(31, 24), P(31, 48), P(11, 44)]));
        Fill(img, Shapes.Polygon([P(33, 24), P(53, 20), P(53, 44), P(33, 48)]));
        foreach (var y in new[] { 30f, 36f })
        {
            img.FillShape(Grid.Stroke(15, y - 4, 27, y - 2, 1.4f), Ink.WithAlpha(0.5f));
            img.FillShape(Grid.Stroke(37, y - 2, 49, y - 4, 1.4f), Ink.WithAlpha(0.5f));
        }
    }

    private static void Moon(PixelImage img)
    {
        var moon = Shapes.Circle(P(29, 34), 16);
        var bite = Shapes.Circle(P(37, 28), 13);
        Fill(img, p => MathF.Max(moon(p), -bite(p)));
        img.FillShape(Shapes.Star(P(42, 20), 8, 3.2f), Gold);
    }

    private static void Rose(PixelImage img)
    {
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5f - MathF.PI / 2f;
            Fill(img, Shapes.Circle(P(32 + MathF.Cos(a) * 9, 30 + MathF.Sin(a) * 9), 8));
        }

        img.FillShape(Shapes.Circle(P(32, 30), 6), Color.FromBytes(0xE8, 0x8A, 0xA8));
        img.FillShape(Shapes.Ring(P(32, 30), 3.5f, 1.4f), Ink.WithAlpha(0.45f));
        img.FillShape(Grid.Stroke(32, 44, 32, 56, 3f), WorldPalette.GrassLight);
    }

    private static void Sword(PixelImage img)
    {
        Fill(img, Shapes.Polygon([P(32, 7), P(37, 14), P(37, 40), P(27, 40), P(27, 14)]));
        img.FillShape(Shapes.RoundedRect(19, 40, 45, 45, 2), Gold);
        img.FillShape(Shapes.RoundedRect(29.5f, 45, 34.5f, 53, 1), Leather);
        img.FillShape(Shapes.Circle(P(32, 55), 3), Gold);
    }

    private static void Bow(PixelImage img)
    {
        var limb = Shapes.Outline(Shapes.Circle(P(14, 32), 24), 4.5f);
        Fill(img, p => MathF.Max(limb(p), 24 - p.X));
        img.FillShape(Grid.Stroke(25, 11, 25, 53, 1.3f), Parchment);
        Fill(img, Grid.Stroke(22, 32, 50, 32, 2.6f));
        Fill(img, Shapes.Polygon([P(56, 32), P(46, 25), P(46, 39)]));
    }

    private static void Chevrons(PixelImage img)
    {
        foreach (var x in new[] { 16f, 32f })
        {
            Fill(img, Shapes.Polygon([P(x, 16), P(x + 8, 16), P(x + 20, 32), P(x + 8, 48), P(x, 48), P(x + 12, 32)]));
        }
    }

    /// <summary>A boot side on, toe to the right: a cuffed leg, the foot, and a dark heel and sole.</summary>
    private static void Boot(PixelImage img)
    {
        Fill(img, Shapes.Union(Shapes.Polygon([P(21, 16), P(36, 16), P(37, 38), P(49, 40), P(52, 48), P(21, 48)]), Shapes.Circle(P(47, 44), 5)));
        img.FillShape(Shapes.RoundedRect(18, 11, 39, 18, 2), Leather);
        img.FillShape(Shapes.RoundedRect(20, 48, 53, 52, 1.5f), Leather);
        img.FillShape(Shapes.RoundedRect(20, 48, 28, 55, 1.5f), Leather);
    }

    private static void ShieldSign(PixelImage img) =>
        Fill(img, Shapes.Polygon([P(16, 12), P(48, 12), P(48, 32), P(32, 54), P(16, 32)]));

    private static void Cross(PixelImage img) =>
        Fill(img, Shapes.Union(Shapes.RoundedRect(25, 12, 39, 52, 3), Shapes.RoundedRect(12, 25, 52, 39, 3)));

    private static void Fan(PixelImage img)
    {
        foreach (var (x, y) in new[] { (14f, 18f), (32f, 10f), (50f, 18f) })
        {
            Fill(img, Grid.Stroke(32, 54, x, y + 6, 2.6f));
            var along = Vector2.Normalize(new Vector2(x - 32, y - 54));
            var side = new Vector2(-along.Y, along.X) * 6;
            var tip = new Vector2(x, y) - along * 2;
            Fill(img, Shapes.Polygon([P(tip.X, tip.Y), P(tip.X - along.X * 10 + side.X, tip.Y - along.Y * 10 + side.Y), P(tip.X - along.X * 10 - side.X, tip.Y - along.Y * 10 - side.Y)]));
        }
    }

    private static void Flask(PixelImage img)
    {
        Fill(img, Shapes.Union(Shapes.Circle(P(32, 40), 15), Shapes.RoundedRect(27, 12, 37, 30, 2)));
        img.FillShape(Shapes.RoundedRect(25, 9, 39, 14, 2), Leather);
        img.FillShape(Shapes.Union(Shapes.RoundedRect(29.5f, 33, 34.5f, 49, 1), Shapes.RoundedRect(24, 38.5f, 40, 43.5f, 1)), Color.FromBytes(0x3E, 0x8E, 0x41));
    }

    private static void Keep(PixelImage img)
    {
        Fill(img, Shapes.Union(Shapes.RoundedRect(18, 22, 46, 52, 1), Shapes.Union(Shapes.RoundedRect(16, 15, 23, 24, 0.5f),
            Shapes.Union(Shapes.RoundedRect(28.5f, 15, 35.5f, 24, 0.5f), Shapes.RoundedRect(41, 15, 48, 24, 0.5f)))));
        img.FillShape(Shapes.Union(Shapes.RoundedRect(27, 40, 37, 52, 0.5f), Shapes.Circle(P(32, 40), 5)), Ink.WithAlpha(0.8f));
    }

    private static void Compass(PixelImage img)
    {
        Fill(img, Shapes.Star(P(32, 32), 14, 5, 4));
        img.FillShape(Shapes.Polygon([P(32, 8), P(37, 32), P(32, 32), P(27, 32)]), Color.FromBytes(0xC0, 0x39, 0x2B));
        Fill(img, Shapes.Polygon([P(32, 56), P(37, 32), P(27, 32)]));
        Fill(img, Shapes.Polygon([P(8, 32), P(32, 27), P(32, 37)]));
        Fill(img, Shapes.Polygon([P(56, 32), P(32, 27), P(32, 37)]));
        img.FillShape(Shapes.Circle(P(32, 32), 3), Ink);
    }

    private static void CrackedHeart(PixelImage img)
    {
        Fill(img, Grid.Heart(32, 26, 9));
        img.FillShape(Shapes.Grow(Shapes.Polygon([P(33, 20), P(28, 30), P(35, 36), P(30, 48), P(30, 48), P(35, 36), P(28, 30)]), 1.4f), Ink);
    }

    /// <summary>A hero task's mark, every name under <see cref="TaskPrefix"/>.</summary>
    public static readonly SpriteRecipe TaskRecipe = new("icons", HeroTaskName(), m => PaintTask(m.Value));

    /// <summary>An attribute's inline mark in a text, in <see cref="Atlas"/>.</summary>
    public static readonly SpriteRecipe AttributeRecipe = new(Atlas, InlineMarkName(), m => PaintAttribute(m.Value));

    [GeneratedRegex("^" + TaskPrefix + ".+$", NameOptions)]
    private static partial Regex HeroTaskName();
}
