using System.Numerics;
using Duskwold.Content.World;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using static Duskwold.Content.Sprites.IconGrid;

namespace Duskwold.Content.Sprites;

/// <summary>
/// The heroes' skill medallions ("icon_skill_{id}"): a round stone in the skill's colour with a gold rim, and on it
/// the picture of what the skill does: the warrior's might a sword over a rising arrow, cleave an axe through its
/// sweep, the cleric's blessing of rest a crescent moon under a halo, smite a bolt of holy light, the witch's brew a
/// cauldron of violet scales, hex an evil eye, the rogue's loot a sack of gold, backstab a dagger striking down, the
/// wizard's insight a lens over a cog of refined goods, fireball a ball of fire in flight, the dragon's hoard a heap
/// of gold under a crown, the dragon's breath a fanned blast of flame between fangs. A skill of no known picture
/// keeps the lettered badge. Lit from the upper left, with an ink outline.
/// </summary>
public static class SkillIcons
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
    ];

    /// <summary>The medallion of the skill id (the part of the name after "icon_skill_"), or null for a skill of no known picture.</summary>
    public static Sprite? Paint(string name, string id)
    {
        var key = id.ToLowerInvariant();
        var (_, stone, picture) = Pictures.FirstOrDefault(p => key.Contains(p.Key, StringComparison.Ordinal));
        if (picture == null)
        {
            return null;
        }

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
        var drop = Shapes.Union(Shapes.Circle(g.P(50, 56), 3 * g.Unit), Shapes.Polygon([g.P(47.2f, 55), g.P(50, 49.5f), g.P(52.8f, 55)]));
        img.FillShape(drop, Color.FromBytes(0xC8, 0x30, 0x30));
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
}
