using Duskwold.Content.Battle;
using System.Numerics;
using Duskwold.Content.World;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using static Duskwold.Content.Sprites.IconGrid;
using System.Text.RegularExpressions;

namespace Duskwold.Content.Sprites;

/// <summary>
/// The combat skills' medallions ("icon_skill_{id}"): a round stone in the skill's colour with a gold rim, and on it
/// the picture of what the skill does. The heroes': the warrior's might a sword over a rising arrow, cleave an axe
/// through its sweep, the cleric's blessing of rest a crescent moon under a halo, smite a bolt of holy light, the
/// witch's brew a cauldron of violet scales, hex an evil eye, the rogue's loot a sack of gold, backstab a dagger
/// striking down, the wizard's insight a lens over a cog of refined goods, fireball a ball of fire in flight, the
/// dragon's hoard a heap of gold under a crown, the dragon's breath a fanned blast of flame between fangs. The troops'
/// and their foes': the archers' volley three arrows falling, the knight's shield bash a shield striking stars, the
/// forge's sharpened blades a blade sparking on its whetstone, necrotic arrows an arrow of green rot, the zombie's
/// rotting bite fangs dripping poison, the dark cleric's curse a skull with violet eyes, undying rage a heart in flames.
/// An artifact's skill shows the artifact's own relic on a deep violet stone. A skill of no known picture keeps the
/// lettered badge. Lit from the upper left, with an ink outline.
/// </summary>
[SpritePainter]
public static partial class SkillIcons
{
    private static readonly Color Hex = Color.FromBytes(0x5F, 0xC8, 0x4E);

    // the longer keys first: "dragon_breath" and "dragon_hoard" before any shorter key they hold
    private static readonly (string Key, Color Stone, Action<PixelImage, IconGrid> Paint)[] Pictures =
    [
        ("warrior_might", WorldPalette.Tiles, Might),
        ("cleave", WorldPalette.AutumnDark, Cleave),
        ("cleric_blessing", WorldPalette.Night, Blessing),
        ("smite", WorldPalette.KingdomBlue, Smite),
        ("witch_brew", WorldPalette.FoliageDark, Brew),
        ("hex", Violet, EvilEye),
        ("rogue_loot", WorldPalette.Slate, Loot),
        ("backstab", Color.FromBytes(0x4A, 0x2E, 0x3A), Backstab),
        ("wizard_insight", Color.FromBytes(0x2E, 0x8C, 0x8C), Insight),
        ("fireball", Color.FromBytes(0x8E, 0x2E, 0x24), Fireball),
        ("dragon_hoard", Color.FromBytes(0x8E, 0x5B, 0x1C), Hoard),
        ("dragon_breath", Color.FromBytes(0x6B, 0x1F, 0x1A), Breath),
        ("archer_volley", WorldPalette.Foliage, Volley),
        ("shield_bash", WorldPalette.StoneDark, ShieldBash),
        ("forge_sharp", Color.FromBytes(0x5A, 0x3A, 0x2A), Whetstone),
        ("necrotic_arrows", Color.FromBytes(0x2A, 0x4A, 0x44), NecroticArrow),
        ("rotting_bite", Color.FromBytes(0x5C, 0x6B, 0x2E), RottingBite),
        ("dark_cleric_curse", Color.FromBytes(0x3A, 0x2A, 0x4A), Curse),
        ("undying_rage", Color.FromBytes(0x7A, 0x1F, 0x2E), Rage),
    ];

    /// <summary>The stone under an artifact's relic.</summary>
    private static readonly Color RelicStone = Color.FromBytes(0x3A, 0x2E, 0x5A);

    /// <summary>How much of the medallion an artifact's relic covers: it stands inside the gold rim.</summary>
    private const float RelicScale = 0.7f;

    private static readonly Color Rot = Color.FromBytes(0x8C, 0xD0, 0x4A);

    /// <summary>The medallion of the skill id (the part of the name after "icon_skill_"), or null for a skill of no known picture.</summary>
    public static Sprite? Paint(string name, string id)
    {
        var key = id.ToLowerInvariant();
        var (_, stone, picture) = Pictures.FirstOrDefault(p => key.Contains(p.Key, StringComparison.Ordinal));
        if (picture == null && ArtifactIcons.Relic(key) is { } relic)
        {
            (stone, picture) = (RelicStone, (image, grid) => grid.Inset(image, RelicScale, relic));
        }

        return picture == null ? null : Medallion(name, stone, picture);
    }

    /// <summary>A unit's mark of what it is weak to ("icon_unit_weaknesses", a cracked shield on red) or resists
    /// ("icon_unit_resistance", a whole shield turning blows on green), a medallion like the skills it is listed with.</summary>
    public static Sprite PaintTrait(string name, bool weakness) => weakness
        ? Medallion(name, Color.FromBytes(0x8E, 0x2E, 0x24), Weakness)
        : Medallion(name, WorldPalette.FoliageDark, Resistance);

    private static Sprite Medallion(string name, Color stone, Action<PixelImage, IconGrid> picture)
    {
        var grid = new IconGrid(128);
        return grid.Paint(name, image =>
        {
            var disc = Shapes.Circle(grid.P(32, 32), 29.5f * grid.Unit);
            image.FillShape(Shapes.Grow(disc, 1f * grid.Unit), Ink.WithAlpha(0.85f));
            image.FillShape(disc, grid.Lit(stone, 0.3f, -0.3f));
            image.FillShape(Shapes.Outline(Shapes.Circle(grid.P(32, 32), 27f * grid.Unit), 2.6f * grid.Unit), Gold);
            picture(image, grid);
        });
    }

    private static void Might(PixelImage img, IconGrid g)
    {
        var arrow = Shapes.Polygon([g.P(32, 7), g.P(50, 25), g.P(40, 25), g.P(40, 52), g.P(24, 52), g.P(24, 25), g.P(14, 25)]);
        g.Part(img, arrow, Color.FromBytes(0x6F, 0xC8, 0x4A), 1.8f);
        g.Part(img, Shapes.Polygon([g.P(32, 12), g.P(35.5f, 17), g.P(35.5f, 40), g.P(28.5f, 40), g.P(28.5f, 17)]), Steel, 1.6f);
        g.Part(img, Shapes.RoundedRect(21 * g.Unit, 39 * g.Unit, 43 * g.Unit, 43.5f * g.Unit, 2 * g.Unit), Gold, 1.4f);
        g.Part(img, Shapes.RoundedRect(30 * g.Unit, 43.5f * g.Unit, 34 * g.Unit, 51 * g.Unit, 1 * g.Unit), Leather, 1.4f);
        g.Part(img, Shapes.Circle(g.P(32, 53), 2.8f * g.Unit), Gold, 1.2f);
    }

    private static void Cleave(PixelImage img, IconGrid g)
    {
        // the sweep: a bright crescent the axe has cut through
        var sweep = Shapes.Circle(g.P(32, 36), 21 * g.Unit);
        var inner = Shapes.Circle(g.P(36, 30), 19 * g.Unit);
        img.FillShape(p => MathF.Max(sweep(p), -inner(p)), Color.White.WithAlpha(0.85f));
        g.Part(img, g.Stroke(20, 52, 42, 14, 4.2f), WorldPalette.WoodLight, 1.4f);
        var blade = Shapes.Polygon([g.P(35, 18), g.P(44, 8), g.P(54, 16), g.P(52, 30), g.P(41, 26)]);
        g.Part(img, blade, Steel, 1.8f);
        img.FillShape(g.Stroke(45.5f, 11, 52, 27, 1.2f), Color.FromBytes(0xA1, 0xA3, 0xA7));
    }

    private static void Blessing(PixelImage img, IconGrid g)
    {
        img.FillShape(Shapes.Outline(WorldArt.Ellipse(g.P(32, 15), 13 * g.Unit, 4 * g.Unit), 2.6f * g.Unit), FlameCore);
        var moon = Shapes.Circle(g.P(30, 37), 15 * g.Unit);
        var bite = Shapes.Circle(g.P(37, 32), 12.5f * g.Unit);
        var crescent = (Func<Vector2, float>)(p => MathF.Max(moon(p), -bite(p)));
        g.Part(img, crescent, Parchment, 1.6f);
        foreach (var (x, y, size) in new[] { (44f, 40f, 4.5f), (48f, 29f, 3f), (40f, 50f, 2.6f) })
        {
            img.FillShape(Shapes.Star(g.P(x, y), size * g.Unit, size * 0.4f * g.Unit, 4), FlameCore);
        }
    }

    private static void Smite(PixelImage img, IconGrid g)
    {
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f + MathF.PI / 8f;
            img.FillShape(g.Stroke(32 + MathF.Cos(a) * 13f, 50 + MathF.Sin(a) * 5f, 32 + MathF.Cos(a) * 20f, 50 + MathF.Sin(a) * 8f, 1.6f), FlameCore.WithAlpha(0.9f));
        }

        var bolt = Shapes.Polygon([g.P(37, 6), g.P(22, 31), g.P(31, 31), g.P(25, 52), g.P(44, 24), g.P(34, 24), g.P(42, 6)]);
        g.Part(img, bolt, FlameCore, 1.8f);
        g.Sparkle(img, 32, 50, 5f);
    }

    private static void Brew(PixelImage img, IconGrid g)
    {
        foreach (var (x, y, r) in new[] { (26f, 18f, 3.5f), (36f, 12f, 2.6f), (40f, 20f, 4f) })
        {
            g.Part(img, Shapes.Circle(g.P(x, y), r * g.Unit), Color.FromBytes(0xA8, 0x7A, 0xE0), 1.2f);
        }

        img.FillShape(WorldArt.Ellipse(g.P(32, 28), 17 * g.Unit, 4.5f * g.Unit), Color.FromBytes(0xA8, 0x7A, 0xE0));
        var pot = Shapes.Union(Shapes.Circle(g.P(32, 38), 16 * g.Unit), Shapes.RoundedRect(13 * g.Unit, 27 * g.Unit, 51 * g.Unit, 32 * g.Unit, 2 * g.Unit));
        g.Part(img, p => MathF.Max(pot(p), 27 * g.Unit - p.Y), Color.FromBytes(0x3A, 0x3A, 0x42), 1.8f);
        foreach (var side in new[] { -1f, 1f })
        {
            g.Part(img, g.Stroke(32 + side * 11, 51, 32 + side * 14, 56, 3f), Color.FromBytes(0x3A, 0x3A, 0x42), 1.2f);
        }

        // a purple scale drawn out of the brew
        g.Part(img, Shapes.Union(Shapes.Circle(g.P(32, 40), 6 * g.Unit), Shapes.Polygon([g.P(26.5f, 38), g.P(32, 31), g.P(37.5f, 38)])), Violet, 1.4f);
        g.Sparkle(img, 29, 38, 2.5f);
    }

    private static void EvilEye(PixelImage img, IconGrid g)
    {
        var eye = WorldArt.Ellipse(g.P(32, 32), 21 * g.Unit, 11 * g.Unit);
        g.Part(img, eye, Parchment, 2f);
        g.Part(img, Shapes.Circle(g.P(32, 32), 8.5f * g.Unit), Hex, 1.4f);
        img.FillShape(WorldArt.Ellipse(g.P(32, 32), 2.2f * g.Unit, 7 * g.Unit), Ink);
        foreach (var (x, y) in new[] { (14f, 16f), (50f, 16f), (32f, 50f) })
        {
            img.FillShape(Shapes.Star(g.P(x, y), 4.5f * g.Unit, 1.6f * g.Unit, 4), Hex);
        }
    }

    private static void Loot(PixelImage img, IconGrid g)
    {
        var sack = Shapes.Union(Shapes.Circle(g.P(32, 40), 15 * g.Unit), Shapes.Polygon([g.P(25, 28), g.P(32, 20), g.P(39, 28)]));
        g.Part(img, sack, WorldPalette.Sand, 1.8f);
        g.Part(img, Shapes.Polygon([g.P(26, 14), g.P(32, 21), g.P(38, 14), g.P(36, 22), g.P(28, 22)]), WorldPalette.SandDark, 1.4f);
        img.FillShape(g.Stroke(27, 22.5f, 37, 22.5f, 2.2f), Leather);
        // the coins spilling out at its foot
        foreach (var (x, y) in new[] { (16f, 50f), (47f, 49f), (41f, 54f) })
        {
            g.Part(img, WorldArt.Ellipse(g.P(x, y), 5.5f * g.Unit, 3.5f * g.Unit), Gold, 1.2f);
        }

        g.Part(img, Shapes.Circle(g.P(32, 40), 6.5f * g.Unit), Gold, 1.4f);
        g.Sparkle(img, 30, 38, 3f);
    }

    private static void Backstab(PixelImage img, IconGrid g)
    {
        var blade = Shapes.Polygon([g.P(46, 52), g.P(28, 27), g.P(33, 23)]);
        g.Part(img, blade, Steel, 1.6f);
        g.Part(img, g.Stroke(22, 29, 35, 19, 3.2f), Gold, 1.2f);
        g.Part(img, g.Stroke(17, 12, 27, 25, 3.6f), Leather, 1.2f);
        g.Part(img, Shapes.Circle(g.P(16, 11), 3 * g.Unit), Gold, 1.2f);
        img.FillShape(Drop(g, 50, 56, 3f), Color.FromBytes(0xC8, 0x30, 0x30));
    }

    private static void Insight(PixelImage img, IconGrid g)
    {
        // a cog of the workshops' refined goods, seen through the wizard's lens
        var cog = Shapes.Star(g.P(27, 28), 16 * g.Unit, 12 * g.Unit, 8);
        g.Part(img, Shapes.Grow(cog, 1.5f * g.Unit), WorldPalette.StoneLight, 1.6f);
        img.FillShape(Shapes.Circle(g.P(27, 28), 5 * g.Unit), WorldPalette.StoneDark);
        g.Part(img, g.Stroke(40, 42, 52, 54, 5f), Leather, 1.4f);
        var lens = Shapes.Circle(g.P(33, 33), 13 * g.Unit);
        img.FillShape(lens, WorldPalette.Foam.WithAlpha(0.45f));
        img.FillShape(Shapes.Outline(lens, 3.4f * g.Unit), Gold);
        g.Outline(img, Shapes.Outline(lens, 3.4f * g.Unit), 1f, 0.8f);
        g.Sparkle(img, 27, 26, 4.5f);
    }

    private static void Fireball(PixelImage img, IconGrid g)
    {
        // its trail of flames streaming back to the upper right
        foreach (var (dx, dy, w) in new[] { (20f, -20f, 9f), (24f, -11f, 7f), (12f, -24f, 7f) })
        {
            img.FillShape(g.Stroke(27, 37, 27 + dx, 37 + dy, w), Flame.WithAlpha(0.85f));
        }

        var ball = Shapes.Circle(g.P(27, 37), 13 * g.Unit);
        g.Part(img, ball, Flame, 1.8f);
        img.FillShape(Shapes.Circle(g.P(25, 39), 8 * g.Unit), FlameCore);
        img.FillShape(Shapes.Circle(g.P(23, 41), 3.5f * g.Unit), Color.White.WithAlpha(0.85f));
    }

    private static void Hoard(PixelImage img, IconGrid g)
    {
        var heap = Shapes.Union(WorldArt.Ellipse(g.P(32, 48), 20 * g.Unit, 8 * g.Unit), WorldArt.Ellipse(g.P(32, 40), 12 * g.Unit, 10 * g.Unit));
        g.Part(img, heap, Gold, 1.8f);
        foreach (var (x, y) in new[] { (22f, 47f), (32f, 44f), (42f, 47f), (27f, 38f), (37f, 38f), (32f, 51f) })
        {
            img.FillShape(Shapes.Outline(WorldArt.Ellipse(g.P(x, y), 4f * g.Unit, 2.2f * g.Unit), 0.8f * g.Unit), Ink.WithAlpha(0.45f));
        }

        var crown = Shapes.Polygon([g.P(20, 30), g.P(20, 14), g.P(26, 21), g.P(32, 10), g.P(38, 21), g.P(44, 14), g.P(44, 30)]);
        g.Part(img, crown, FlameCore, 1.8f);
        g.Part(img, Shapes.Circle(g.P(32, 24), 2.6f * g.Unit), WorldPalette.Tiles, 1f);
        g.Sparkle(img, 46, 36, 4f);
    }

    private static void Breath(PixelImage img, IconGrid g)
    {
        // flames fanning out from the jaws at the left
        foreach (var (angle, length, width) in new[] { (-0.45f, 31f, 9f), (0.45f, 31f, 9f), (0f, 37f, 12f) })
        {
            var (c, s) = (MathF.Cos(angle), MathF.Sin(angle));
            var tip = new Vector2(16 + c * length, 32 + s * length);
            var side = new Vector2(-s, c) * (width / 2f);
            var tongue = Shapes.Polygon([g.P(16, 32), g.P(tip.X - c * 8 + side.X, tip.Y - s * 8 + side.Y), g.P(tip.X, tip.Y), g.P(tip.X - c * 8 - side.X, tip.Y - s * 8 - side.Y)]);
            img.FillShape(Shapes.Grow(tongue, 2f * g.Unit), Flame);
            img.FillShape(tongue, FlameCore);
        }

        foreach (var (y, dir) in new[] { (20f, 1f), (44f, -1f) })
        {
            g.Part(img, Shapes.Polygon([g.P(11, y - dir * 3), g.P(24, y), g.P(14, y + dir * 9)]), Parchment, 1.4f);
        }
    }

    /// <summary>An arrow <paramref name="length"/> grid units long with its point at (x2, y2), flying from (x1, y1).</summary>
    private static void Arrow(PixelImage img, IconGrid g, float x1, float y1, float x2, float y2, float length, Color head)
    {
        var along = Vector2.Normalize(new Vector2(x2 - x1, y2 - y1));
        var across = new Vector2(-along.Y, along.X);
        // a pixel point so far back from the point along the arrow and so far across it, in grid units
        Vector2 At(float back, float side)
        {
            var at = new Vector2(x2, y2) - along * back + across * side;
            return g.P(at.X, at.Y);
        }

        foreach (var side in new[] { -1f, 1f })
        {
            g.Part(img, Shapes.Polygon([At(length - 10f, 0f), At(length - 5f, side * 4.5f), At(length, side * 4.5f), At(length - 3f, 0f)]), WorldPalette.Tiles, 1f);
        }

        var (tail, tip) = (new Vector2(x2, y2) - along * (length - 2f), new Vector2(x2, y2) - along * 6f);
        g.Part(img, g.Stroke(tail.X, tail.Y, tip.X, tip.Y, 2.4f), WorldPalette.WoodLight, 1f);
        g.Part(img, Shapes.Polygon([At(0f, 0f), At(9f, 4f), At(7f, 0f), At(9f, -4f)]), head, 1.2f);
    }

    private static void Volley(PixelImage img, IconGrid g)
    {
        // three arrows falling together, down to the right as the light
        foreach (var (x, y) in new[] { (33f, 29f), (48f, 37f), (37f, 51f) })
        {
            Arrow(img, g, x - 1f, y - 1f, x, y, 25f, Steel);
        }
    }

    /// <summary>A kite shield with a gold inner rim, its top edge at <paramref name="top"/>, <paramref name="width"/> grid units wide.</summary>
    private static Func<Vector2, float> Shield(PixelImage img, IconGrid g, float x, float top, float width, Color face)
    {
        var h = width / 2f;
        var shield = Shapes.Polygon([g.P(x - h, top + width * 0.15f), g.P(x, top), g.P(x + h, top + width * 0.15f),
            g.P(x + h * 0.95f, top + width * 0.85f), g.P(x, top + width * 1.4f), g.P(x - h * 0.95f, top + width * 0.85f)]);
        g.Part(img, shield, face, 2f);
        img.FillShape(Shapes.Outline(Shapes.Grow(shield, -2.6f * g.Unit), 1.6f * g.Unit), Gold);
        return shield;
    }

    private static void ShieldBash(PixelImage img, IconGrid g)
    {
        Shield(img, g, 27, 13, 26, WorldPalette.KingdomBlue);
        g.Part(img, Shapes.Circle(g.P(27, 29), 5 * g.Unit), Steel, 1.2f);
        // the stars of the blow that stuns
        foreach (var (x, y, size) in new[] { (46f, 20f, 8f), (50f, 36f, 5f), (42f, 46f, 4f) })
        {
            g.Part(img, Shapes.Star(g.P(x, y), size * g.Unit, size * 0.45f * g.Unit, 5), FlameCore, 1f);
        }
    }

    private static void Whetstone(PixelImage img, IconGrid g)
    {
        var blade = Shapes.Polygon([g.P(49, 12), g.P(47, 20), g.P(24, 43), g.P(19, 38), g.P(42, 15)]);
        g.Part(img, blade, Steel, 1.6f);
        img.FillShape(g.Stroke(44.5f, 16.5f, 23, 38, 1f), Color.White);
        g.Part(img, g.Stroke(15, 36, 27, 48, 3.6f), Gold, 1.2f);
        g.Part(img, g.Stroke(20, 47, 13, 54, 4f), Leather, 1.2f);
        // the whetstone drawn along the edge, and its sparks
        g.Part(img, g.Stroke(30, 20, 42, 32, 7f), WorldPalette.StoneLight, 1.6f);
        foreach (var (x, y, size) in new[] { (24f, 20f, 5f), (18f, 27f, 3.5f), (27f, 13f, 3f) })
        {
            img.FillShape(Shapes.Star(g.P(x, y), size * g.Unit, size * 0.3f * g.Unit, 4), FlameCore);
        }
    }

    private static void NecroticArrow(PixelImage img, IconGrid g)
    {
        foreach (var (x, y, r) in new[] { (20f, 22f, 5f), (27f, 15f, 3.5f), (15f, 31f, 3f) })
        {
            img.FillShape(Shapes.Circle(g.P(x, y), r * g.Unit), Rot.WithAlpha(0.55f));
        }

        Arrow(img, g, 14, 14, 47, 47, 40f, Rot);
        foreach (var (x, y) in new[] { (46f, 53f), (53f, 45f) })
        {
            g.Part(img, Drop(g, x, y, 2.6f), Rot, 1f);
        }
    }

    private static void RottingBite(PixelImage img, IconGrid g)
    {
        var mouth = WorldArt.Ellipse(g.P(32, 31), 20 * g.Unit, 13 * g.Unit);
        g.Part(img, mouth, Color.FromBytes(0x5A, 0x1A, 0x1E), 2f);
        for (var i = 0; i < 4; i++)
        {
            var x = 19f + i * 8.7f;
            var drop = i is 1 or 2 ? 4f : 0f;
            g.Part(img, Shapes.Polygon([g.P(x - 3.6f, 19.5f), g.P(x + 3.6f, 19.5f), g.P(x, 29f + drop)]), Parchment, 1f);
            g.Part(img, Shapes.Polygon([g.P(x + 0.8f, 42.5f), g.P(x + 7.6f, 42.5f), g.P(x + 4.2f, 35f - drop / 2f)]), Parchment, 1f);
        }

        foreach (var (x, y, size) in new[] { (26f, 51f, 3f), (39f, 54f, 2.4f) })
        {
            g.Part(img, Drop(g, x, y, size), Rot, 1f);
        }
    }

    private static void Curse(PixelImage img, IconGrid g)
    {
        // the violet smoke of the curse curling up behind the skull
        foreach (var (x, y, r) in new[] { (20f, 18f, 6f), (43f, 15f, 5f), (32f, 11f, 4f) })
        {
            img.FillShape(Shapes.Circle(g.P(x, y), r * g.Unit), Color.FromBytes(0xA8, 0x7A, 0xE0).WithAlpha(0.6f));
        }

        var skull = Shapes.Union(Shapes.Circle(g.P(32, 30), 14 * g.Unit), Shapes.RoundedRect(24 * g.Unit, 36 * g.Unit, 40 * g.Unit, 48 * g.Unit, 3 * g.Unit));
        g.Part(img, skull, Parchment, 1.8f);
        foreach (var side in new[] { -1f, 1f })
        {
            img.FillShape(WorldArt.Ellipse(g.P(32 + side * 6, 31), 4.5f * g.Unit, 5 * g.Unit), Ink);
            img.FillShape(Shapes.Circle(g.P(32 + side * 6, 31.5f), 2.2f * g.Unit), Color.FromBytes(0xC8, 0x8C, 0xFF));
        }

        img.FillShape(Shapes.Polygon([g.P(32, 36), g.P(29.5f, 40.5f), g.P(34.5f, 40.5f)]), Ink);
        foreach (var x in new[] { 28f, 32f, 36f })
        {
            img.FillShape(g.Stroke(x, 43.5f, x, 47.5f, 1.2f), Ink.WithAlpha(0.8f));
        }
    }

    private static void Rage(PixelImage img, IconGrid g)
    {
        foreach (var (x, foot, height, width, lean) in new[] { (20f, 40f, 26f, 11f, -4f), (44f, 40f, 26f, 11f, 4f), (32f, 34f, 28f, 13f, 0f) })
        {
            img.FillShape(g.Tongue(x, foot, height, width, lean), g.Lit(Flame, 0.15f, -0.1f));
            img.FillShape(g.Tongue(x, foot, height * 0.6f, width * 0.5f, lean * 0.6f), FlameCore);
        }

        var heart = g.Heart(32, 30, 9.5f);
        g.Part(img, heart, Color.FromBytes(0xD8, 0x2E, 0x3A), 1.8f);
        g.Sparkle(img, 25, 29, 3.5f);
    }

    /// <summary>A falling drop, round at its foot (x, y), <paramref name="size"/> grid units round.</summary>
    private static Func<Vector2, float> Drop(IconGrid g, float x, float y, float size) =>
        Shapes.Union(Shapes.Circle(g.P(x, y), size * g.Unit), Shapes.Polygon([g.P(x - size * 0.93f, y - size * 0.35f), g.P(x, y - size * 2.2f), g.P(x + size * 0.93f, y - size * 0.35f)]));

    private static void Weakness(PixelImage img, IconGrid g)
    {
        Shield(img, g, 32, 13, 30, WorldPalette.Stone);
        // the crack the blows it fears open through it
        var crack = Shapes.Polygon([g.P(30, 13), g.P(36, 13.5f), g.P(31, 25), g.P(37, 33), g.P(30, 48), g.P(32, 35), g.P(26, 27)]);
        img.FillShape(crack, Ink);
        foreach (var (x, y, size) in new[] { (18f, 46f, 2.6f), (46f, 45f, 2.2f) })
        {
            g.Part(img, Shapes.Star(g.P(x, y), size * 1.6f * g.Unit, size * g.Unit, 4), WorldPalette.StoneLight, 0.8f);
        }
    }

    private static void Resistance(PixelImage img, IconGrid g)
    {
        // the blows it turns glancing off both sides
        foreach (var side in new[] { -1f, 1f })
        {
            foreach (var dy in new[] { -6f, 2f, 10f })
            {
                img.FillShape(g.Stroke(32 + side * 20, 26 + dy, 32 + side * 26, 22 + dy, 2f), Parchment.WithAlpha(0.9f));
            }
        }

        Shield(img, g, 32, 13, 28, WorldPalette.KingdomBlue);
        g.Part(img, Shapes.Union(g.Stroke(32, 19, 32, 44, 3.4f), g.Stroke(22, 27, 42, 27, 3.4f)), Gold, 1f);
    }

    /// <summary>"icon_unit_weaknesses", "icon_unit_resistance", "icon_units_weak_{damage}", "icon_units_resist_{damage}":
    /// the marks of a unit's weaknesses and resistances in its information, not a unit's figure.</summary>
    [PaintedBefore(typeof(BattleSprites), nameof(BattleSprites.UnitRecipe))]
    public static readonly SpriteRecipe UnitTraitRecipe = new("icons", UnitTraitName(),
        m => PaintTrait(m.Value, m.Groups["id"].Value.StartsWith("weak", StringComparison.OrdinalIgnoreCase)));

    /// <summary>"icon_skill_{id}": the combat skill's medallion.</summary>
    public static readonly SpriteRecipe SkillRecipe = new("icons", SkillName(), m => Paint(m.Value, m.Groups["id"].Value));

    [GeneratedRegex("^icon_(unit_(?<id>weaknesses|resistance)|units_(?<id>weak|resist)_.+)$", NameOptions)]
    private static partial Regex UnitTraitName();

    [GeneratedRegex("^icon_(?<badge>skill_(?<id>.+))$", NameOptions)]
    private static partial Regex SkillName();
}
