using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using Duskwold.Framework.Assets;
using Duskwold.UI.Framework.Core.Kit;
using static Duskwold.Engine.Assets.ProceduralSprites;

namespace Duskwold.UI.Shell.Icons;

/// <summary>
/// The pictures of the header's and the footer's buttons, painted once on a 64-unit grid at 128 pixels in the
/// game's look: light from the upper left (a lighter top), an ink outline, the palette's wood, parchment, kingdom
/// blue and gold. Each names what the button opens: a shield and sword (heroes), a cauldron (witch), a folded map,
/// a sealed scroll (quests), a chest (shop), a keep with its banner (castle), the menu's bars, and the sun and moon
/// of the clock, a green arrow (something upgraded); and the two badge marks: a red disc with an exclamation
/// (something to do) and a gold star (new).
/// </summary>
public static class HudIcons
{
    public const string Heroes = "hud_heroes";
    public const string Witch = "hud_witch";
    public const string Map = "hud_map";
    public const string Quests = "hud_quests";
    public const string Shop = "hud_shop";
    public const string Menu = "hud_menu";
    public const string Sun = "hud_sun";
    public const string Moon = "hud_moon";
    public const string Castle = "hud_castle";
    public const string Notice = "hud_notice";
    public const string New = "hud_new";
    public const string Upgrade = "hud_upgrade";
    public const string Event = "hud_event";
    public const string Lock = "hud_lock";

    private const int Size = 128;
    private const float S = Size / 64f;

    private static readonly Color Ink = UiPalette.Ink;
    private static readonly Color Gold = UiPalette.KingdomGold;

    /// <summary>The pictures in the order they enter the catalogue.</summary>
    private static readonly (string Name, Action<PixelImage> Paint)[] Pictures =
    [
        (Heroes, PaintHeroes), (Witch, PaintWitch), (Map, PaintMap), (Quests, PaintQuests), (Shop, PaintShop), (Menu, PaintMenu),
        (Sun, PaintSun), (Moon, PaintMoon), (Castle, PaintCastle), (Notice, PaintNotice), (New, PaintNew), (Upgrade, PaintUpgrade),
        (Event, PaintEvent), (Lock, PaintLock),
    ];

    /// <summary>The pictures, baked when the program was built or else painted, once per run and shared by every
    /// catalogue (they never change once made).</summary>
    private static readonly PictureSet Painted = new([.. Pictures.Select(p => p.Name)], Paint);

    /// <summary>Paints the pictures on the thread pool now, so the HUD finds them ready when it is built.</summary>
    public static Task PaintAhead() => Painted.MakeAhead();

    /// <summary>Adds the pictures to the catalogue once (a second call changes nothing).</summary>
    public static void Register(SpriteCatalogue catalogue)
    {
        if (catalogue.Contains(Heroes))
        {
            return;
        }

        Painted.AddTo(catalogue);
    }

    /// <summary>
    /// Paints every picture. Painting them is most of the cost of building the HUD (a quarter of a second one after
    /// another), and each fills its own image from pure shape functions, so they are painted side by side; the
    /// result is the same as one after another, in the same order.
    /// </summary>
    public static Sprite[] Paint()
    {
        var painted = new Sprite[Pictures.Length];
        Parallel.For(0, Pictures.Length, i =>
        {
            var (name, paint) = Pictures[i];
            var image = new PixelImage(Size, Size);
            paint(image);
            painted[i] = new Sprite(name, image, UiSprites.Atlas);
        });
        return painted;
    }

    private static Vector2 P(float x, float y) => new(x * S, y * S);

    private static Func<Vector2, float> Rect(float left, float top, float right, float bottom, float radius) =>
        Shapes.RoundedRect(left * S, top * S, right * S, bottom * S, radius * S);

    private static Func<Vector2, float> Circle(float x, float y, float radius) => Shapes.Circle(P(x, y), radius * S);

    private static Func<Vector2, float> Poly(params Vector2[] points) => Shapes.Polygon(points.Select(p => p * S).ToArray());

    /// <summary>A thick stroke from one point to another.</summary>
    private static Func<Vector2, float> Stroke(float x1, float y1, float x2, float y2, float width) =>
        Shapes.Grow(Shapes.Polygon([P(x1, y1), P(x2, y2), P(x2, y2)]), width / 2f * S);

    private static Func<Vector2, float> Minus(Func<Vector2, float> a, Func<Vector2, float> b) => p => MathF.Max(a(p), -b(p));

    /// <summary>The colour lit from above: a step lighter at the top, a step darker at the bottom.</summary>
    private static Func<Vector2, Color> Lit(Color c) => p => Gradient(p, Size, Lighten(c, 0.3f), Lighten(c, -0.18f));

    private static void Fill(PixelImage img, Func<Vector2, float> shape, Color c) => img.FillShape(shape, Lit(c));

    private static void Outlined(PixelImage img, Func<Vector2, float> shape, Color c)
    {
        img.FillShape(shape, Lit(c));
        img.FillShape(Shapes.Outline(shape, 3f * S), Ink);
    }

    private static void Line(PixelImage img, Func<Vector2, float> shape, Color c, float width = 2f) =>
        img.FillShape(Shapes.Outline(shape, width * S), c);

    private static void PaintHeroes(PixelImage img)
    {
        // A sword behind a kingdom shield, hilt up to the right.
        var blade = Poly(new(50, 4), new(56, 8), new(24, 46), new(18, 40));
        Outlined(img, blade, UiPalette.StoneLight);
        var guard = Stroke(43, 5, 59, 21, 5);
        Outlined(img, guard, Gold);
        var grip = Stroke(54, 4, 60, -2, 4);
        Outlined(img, grip, UiPalette.WoodDark);

        var shield = Poly(new(8, 16), new(32, 10), new(52, 16), new(50, 36), new(30, 60), new(10, 36));
        img.FillShape(Shapes.Grow(shield, 3f * S), Lit(Gold));
        Fill(img, shield, UiPalette.KingdomBlue);
        var band = Poly(new(26, 12), new(36, 11), new(34, 58), new(28, 58));
        img.FillShape(p => MathF.Max(band(p), shield(p)), Lit(Gold));
        img.FillShape(Shapes.Star(P(31, 30), 9 * S, 4 * S), Lit(UiPalette.ParchmentLight));
        img.FillShape(Shapes.Outline(Shapes.Grow(shield, 3f * S), 3f * S), Ink);
        Line(img, shield, Ink.WithAlpha(0.6f), 1.5f);
    }

    private static void PaintWitch(PixelImage img)
    {
        // A black cauldron on its feet, bubbling purple brew.
        var purple = Color.FromBytes(0x8E, 0x3F, 0xB5);
        var green = Color.FromBytes(0x5F, 0xC0, 0x5A);
        Outlined(img, Circle(22, 13, 5), purple);
        Outlined(img, Circle(38, 8, 4), green);
        Outlined(img, Circle(44, 18, 3), purple);

        Outlined(img, Stroke(18, 54, 14, 60, 5), UiPalette.StoneDark);
        Outlined(img, Stroke(46, 54, 50, 60, 5), UiPalette.StoneDark);
        var pot = Minus(Circle(32, 38, 21), Rect(0, 0, 64, 24, 0));
        Outlined(img, pot, Color.FromBytes(0x45, 0x3D, 0x4A));
        var brew = Rect(12, 21, 52, 29, 4);
        Outlined(img, brew, purple);
        img.FillShape(Circle(24, 25, 2.5f), Lighten(purple, 0.5f));
        img.FillShape(Circle(38, 24, 2f), Lighten(purple, 0.5f));
        var rim = Rect(8, 26, 56, 33, 3.5f);
        Outlined(img, rim, Color.FromBytes(0x5E, 0x55, 0x66));
        img.FillShape(Rect(16, 38, 22, 44, 3), Color.White.WithAlpha(0.25f));
    }

    private static void PaintMap(PixelImage img)
    {
        // A parchment map folded in three, a dotted road and a red cross where the road ends.
        var left = Poly(new(4, 14), new(22, 8), new(22, 54), new(4, 60));
        var middle = Poly(new(22, 8), new(42, 14), new(42, 60), new(22, 54));
        var right = Poly(new(42, 14), new(60, 8), new(60, 54), new(42, 60));
        Fill(img, left, UiPalette.ParchmentDark);
        Fill(img, middle, UiPalette.ParchmentLight);
        Fill(img, right, Lighten(UiPalette.ParchmentDark, -0.06f));
        img.FillShape(Circle(14, 24, 5), Lit(UiPalette.Grass));
        img.FillShape(Poly(new(46, 44), new(52, 34), new(58, 44)), Lit(UiPalette.Stone));
        for (int i = 0; i < 6; i++)
        {
            var t = i / 5f;
            var x = 10f + t * 34f;
            var y = 46f - MathF.Sin(t * MathF.PI) * 16f;
            img.FillShape(Circle(x, y, 1.6f), UiPalette.WoodDark);
        }

        var red = UiPalette.Danger;
        img.FillShape(Stroke(45, 23, 53, 31, 4), red);
        img.FillShape(Stroke(53, 23, 45, 31, 4), red);
        var sheet = Shapes.Union(Shapes.Union(left, middle), right);
        Line(img, left, Ink.WithAlpha(0.5f), 1.5f);
        Line(img, right, Ink.WithAlpha(0.5f), 1.5f);
        img.FillShape(Shapes.Outline(sheet, 3f * S), Ink);
    }

    private static void PaintQuests(PixelImage img)
    {
        // A scroll with written lines and a red wax seal.
        var sheet = Rect(12, 10, 52, 54, 2);
        Outlined(img, sheet, UiPalette.ParchmentLight);
        Outlined(img, Rect(8, 6, 56, 14, 4), UiPalette.ParchmentDark);
        Outlined(img, Rect(8, 50, 56, 58, 4), UiPalette.ParchmentDark);
        for (int i = 0; i < 4; i++)
        {
            var y = 21f + i * 7f;
            img.FillShape(Rect(18, y, i == 3 ? 32 : 46, y + 2.5f, 1.2f), UiPalette.WoodDark.WithAlpha(0.75f));
        }

        var seal = Circle(44, 44, 8);
        Outlined(img, Stroke(42, 48, 38, 60, 4), UiPalette.Danger);
        Outlined(img, Stroke(46, 48, 50, 60, 4), UiPalette.Danger);
        Outlined(img, seal, UiPalette.Danger);
        img.FillShape(Shapes.Star(P(44, 44), 4.5f * S, 2f * S), Lighten(UiPalette.Danger, 0.45f));
    }

    private static void PaintShop(PixelImage img)
    {
        // A wooden chest with gold bands and a lock, its lid a little open with gold and a gem inside.
        var wood = UiPalette.WoodLight;
        var lid = Rect(6, 14, 58, 30, 8);
        Outlined(img, Circle(24, 20, 6), Color.FromBytes(0xF2, 0xC1, 0x2E));
        Outlined(img, Poly(new(34, 12), new(44, 12), new(48, 17), new(39, 26), new(30, 17)), UiPalette.Gems);
        Outlined(img, lid, wood);
        var body = Rect(6, 28, 58, 56, 3);
        Outlined(img, body, UiPalette.Wood);
        img.FillShape(Rect(8, 36, 56, 38, 0), UiPalette.WoodDark.WithAlpha(0.7f));
        img.FillShape(Rect(8, 46, 56, 48, 0), UiPalette.WoodDark.WithAlpha(0.7f));
        foreach (var x in new[] { 13f, 51f })
        {
            var band = Rect(x - 3.5f, 14.5f, x + 3.5f, 55.5f, 1);
            Outlined(img, band, Gold);
        }

        var plate = Rect(26, 26, 38, 40, 2);
        Outlined(img, plate, Gold);
        img.FillShape(Circle(32, 32, 2f), Ink);
        img.FillShape(Rect(31, 32, 33, 37, 0.5f), Ink);
    }

    private static void PaintMenu(PixelImage img)
    {
        for (int i = 0; i < 3; i++)
        {
            var y = 14f + i * 15f;
            Outlined(img, Rect(10, y, 54, y + 8, 4), UiPalette.ParchmentLight);
        }
    }

    private static void PaintSun(PixelImage img)
    {
        var rays = Shapes.Star(P(32, 32), 30 * S, 19 * S, 10);
        Outlined(img, rays, Color.FromBytes(0xF2, 0xA6, 0x5A));
        Outlined(img, Circle(32, 32, 16), Color.FromBytes(0xF2, 0xC1, 0x2E));
        img.FillShape(Circle(27, 27, 5), Color.White.WithAlpha(0.35f));
    }

    private static void PaintMoon(PixelImage img)
    {
        var moon = Minus(Circle(30, 32, 24), Circle(42, 24, 20));
        Outlined(img, moon, Color.FromBytes(0xE8, 0xF4, 0xFA));
        img.FillShape(Circle(17, 38, 3), UiPalette.StoneLight.WithAlpha(0.8f));
        img.FillShape(Circle(24, 48, 2), UiPalette.StoneLight.WithAlpha(0.8f));
        img.FillShape(Shapes.Star(P(50, 46), 6 * S, 2.2f * S, 4), Color.FromBytes(0xF2, 0xC1, 0x2E));
    }

    private static void PaintCastle(PixelImage img)
    {
        // A stone keep between two towers, a slate roof on each tower and a kingdom banner on the keep.
        Outlined(img, Stroke(32, 4, 32, 16, 2.5f), UiPalette.WoodDark);
        Outlined(img, Poly(new(33, 4), new(46, 7), new(33, 11)), UiPalette.KingdomBlue);
        var keep = Rect(20, 18, 44, 58, 1);
        Outlined(img, keep, UiPalette.Stone);
        for (var x = 20f; x < 44f; x += 8f)
        {
            Outlined(img, Rect(x, 14, x + 5, 20, 0.5f), UiPalette.Stone);
        }

        foreach (var x in new[] { 6f, 44f })
        {
            Outlined(img, Rect(x, 28, x + 14, 58, 1), UiPalette.StoneLight);
            Outlined(img, Poly(new(x - 2, 29), new(x + 7, 16), new(x + 16, 29)), Color.FromBytes(0x5A, 0x66, 0x75));
            img.FillShape(Rect(x + 5, 36, x + 9, 44, 2), Ink);
        }

        Outlined(img, Minus(Rect(26, 40, 38, 58, 0), Rect(0, 58, 64, 64, 0)), UiPalette.WoodDark);
        img.FillShape(Circle(32, 40, 6), Lit(UiPalette.WoodDark));
        img.FillShape(Shapes.Outline(Circle(32, 40, 6), 3f * S), Ink);
    }

    private static void PaintEvent(PixelImage img)
    {
        // The week's war banner: a crimson pennant on a pole with two crossed swords before it.
        Outlined(img, Stroke(14, 6, 14, 60, 2.5f), UiPalette.WoodDark);
        Outlined(img, Poly(new(16, 8), new(54, 14), new(44, 24), new(54, 34), new(16, 38)), UiPalette.Danger);
        img.FillShape(Circle(30, 23, 6), Gold);
        foreach (var (x0, x1) in new[] { (22f, 54f), (54f, 22f) })
        {
            Outlined(img, Stroke(x0, 30, x1, 58, 2.5f), UiPalette.StoneLight);
            Outlined(img, Stroke(x1 + (x0 < x1 ? -9 : 9), 50, x1 + (x0 < x1 ? -1 : 1), 58, 2f), Gold);
        }
    }

    private static void PaintLock(PixelImage img)
    {
        // An iron padlock: the shackle's arch over a gold body with its keyhole.
        Outlined(img, Minus(Circle(32, 26, 15), Circle(32, 26, 8)), UiPalette.StoneLight);
        Outlined(img, Rect(14, 28, 50, 58, 5), Gold);
        img.FillShape(Circle(32, 40, 5), Ink);
        img.FillShape(Rect(30, 40, 34, 50, 1), Ink);
    }

    private static void PaintNotice(PixelImage img)
    {
        Outlined(img, Circle(32, 32, 28), UiPalette.Danger);
        img.FillShape(Rect(28, 12, 36, 40, 4), Color.White);
        img.FillShape(Circle(32, 49, 4.5f), Color.White);
    }

    private static void PaintNew(PixelImage img)
    {
        var star = Shapes.Star(P(32, 33), 30 * S, 14 * S);
        Outlined(img, star, Gold);
        img.FillShape(Circle(27, 26, 5), Color.White.WithAlpha(0.45f));
    }

    private static void PaintUpgrade(PixelImage img)
    {
        var arrow = Poly(new(32, 4), new(58, 32), new(42, 32), new(42, 58), new(22, 58), new(22, 32), new(6, 32));
        Outlined(img, arrow, UiPalette.Confirm);
        img.FillShape(Poly(new(32, 10), new(48, 27), new(32, 22)), Color.White.WithAlpha(0.3f));
    }
}
