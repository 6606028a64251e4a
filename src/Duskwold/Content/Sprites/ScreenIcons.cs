using System.Numerics;
using Duskwold.Content.Buildings;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using static Duskwold.Content.Sprites.IconGrid;
using static Duskwold.Engine.Assets.ProceduralSprites;

namespace Duskwold.Content.Sprites;

/// <summary>
/// The screens' icons that name a thing rather than an id: a building's own picture (its world sprite at tier 1
/// with every detail, so the panel shows the building the player tapped), the clock of build and cycle times and
/// the film of a rewarded video, the gift box (closed and opened) and the population's two villagers. Painted in the game's look: lit from the upper left, an ink outline.
/// </summary>
public static class ScreenIcons
{
    private const int BuildingIconTier = 1;
    private static readonly IconGrid Grid = new(128);
    private static readonly float S = Grid.Unit;

    /// <summary>
    /// The building's world picture on a square canvas. The id is the building's key ("sawmill", "c01_farm_02"):
    /// the first kind with a look of its own found in it names the picture; other ids get the house.
    /// </summary>
    public static Sprite Building(string name, string id)
    {
        var kind = BuildingLook.Kinds
            .Where(k => id.Contains(k, StringComparison.OrdinalIgnoreCase))
            .OrderByDescending(k => k.Length).FirstOrDefault() ?? "house";
        var world = BuildingSprites.Create(BuildingSprites.NameOf(kind, BuildingIconTier, BuildingSprites.MaxDetail, false))!.Texture;
        // Cropped to the painted part, so the building fills the icon instead of floating in its world margin.
        int left = world.Width, top = world.Height, right = -1, bottom = -1;
        for (var y = 0; y < world.Height; y++)
            for (var x = 0; x < world.Width; x++)
                if (world.GetPixel(x, y).A > 0.05f)
                    (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
        int width = right - left + 1, height = bottom - top + 1;
        var side = Math.Max(width, height) + 4;
        var image = new PixelImage(side, side);
        int dx = (side - width) / 2 - left, dy = (side - height) / 2 - top;
        for (var y = top; y <= bottom; y++)
            for (var x = left; x <= right; x++)
                image.SetPixel(x + dx, y + dy, world.GetPixel(x, y));
        return new Sprite(name, image);
    }

    public static Sprite PaintClock(string name) => Grid.Paint(name, img =>
    {
        // A gold-rimmed face, hands at ten past ten, the hour marks in ink.
        var rim = Shapes.Circle(P(32, 33), 27 * S);
        img.FillShape(rim, Lit(Gold));
        img.FillShape(Shapes.Circle(P(32, 33), 21 * S), Lit(Parchment));
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            var at = new Vector2(32 + MathF.Sin(a) * 17, 33 - MathF.Cos(a) * 17);
            img.FillShape(Shapes.Circle(at * S, (i % 3 == 0 ? 2.2f : 1.3f) * S), Ink.WithAlpha(0.8f));
        }

        img.FillShape(Grid.Stroke(32, 33, 24, 24, 4), Ink);
        img.FillShape(Grid.Stroke(32, 33, 44, 22, 3), Ink);
        img.FillShape(Shapes.Circle(P(32, 33), 3 * S), Color.FromBytes(0xC0, 0x39, 0x2B));
        img.FillShape(Shapes.Outline(rim, 3f * S), Ink);
    });

    public static Sprite PaintVideo(string name) => Grid.Paint(name, img =>
    {
        // A film camera's screen: a dark rounded frame with a white play triangle.
        var frame = Shapes.RoundedRect(6 * S, 14 * S, 58 * S, 50 * S, 8 * S);
        img.FillShape(frame, Lit(Color.FromBytes(0x3F, 0x5F, 0xA8)));
        img.FillShape(Shapes.Polygon([P(26, 22), P(44, 32), P(26, 42)]), Color.White);
        img.FillShape(Shapes.Outline(frame, 3f * S), Ink);
    });

    /// <summary>A red box tied with a gold ribbon and a bow; opened, its lid tilts back and light rises from it.</summary>
    public static Sprite PaintGift(string name, bool open) => Grid.Paint(name, img =>
    {
        var red = Color.FromBytes(0xC0, 0x39, 0x2B);
        var box = Shapes.RoundedRect(12 * S, 30 * S, 52 * S, 58 * S, 4 * S);
        if (open)
        {
            img.FillShape(Shapes.Polygon([P(18, 30), P(46, 30), P(56, 4), P(8, 4)]), Parchment.WithAlpha(0.55f));
        }

        img.FillShape(box, Lit(red));
        img.FillShape(Shapes.RoundedRect(28 * S, 30 * S, 36 * S, 58 * S, 1 * S), Lit(Gold));
        img.FillShape(Shapes.Outline(box, 2.5f * S), Ink);
        var lid = open
            ? Shapes.Polygon([P(4, 22), P(40, 8), P(43, 16), P(7, 30)])
            : Shapes.RoundedRect(8 * S, 20 * S, 56 * S, 31 * S, 3 * S);
        img.FillShape(lid, Lit(red));
        img.FillShape(open ? Shapes.Polygon([P(20, 17), P(26, 15), P(29, 23), P(23, 25)]) : Shapes.RoundedRect(28 * S, 20 * S, 36 * S, 31 * S, 1 * S), Lit(Gold));
        img.FillShape(Shapes.Outline(lid, 2.5f * S), Ink);
        if (!open)
        {
            img.FillShape(Shapes.Circle(P(25, 15), 6 * S), Lit(Gold));
            img.FillShape(Shapes.Circle(P(39, 15), 6 * S), Lit(Gold));
            img.FillShape(Shapes.Circle(P(32, 18), 3.5f * S), Lit(Color.FromBytes(0xB8, 0x8F, 0x20)));
        }
    });

    /// <summary>Two villagers side by side, the nearer one in front, for the village's population.</summary>
    public static Sprite PaintPopulation(string name) => Grid.Paint(name, img =>
    {
        void Villager(float x, float y, float scale, Color coat)
        {
            img.FillShape(Shapes.Polygon([P(x - 12 * scale, y + 22 * scale), P(x - 8 * scale, y + 4 * scale), P(x + 8 * scale, y + 4 * scale), P(x + 12 * scale, y + 22 * scale)]), Lit(coat));
            var head = Shapes.Circle(P(x, y - 4 * scale), 7 * scale * S);
            img.FillShape(head, Lit(Color.FromBytes(0xE8, 0xB8, 0x8A)));
            img.FillShape(Shapes.Outline(head, 2f * S), Ink);
        }

        Villager(40, 26, 1.05f, Color.FromBytes(0x3F, 0x5F, 0xA8));
        Villager(24, 34, 1.15f, Color.FromBytes(0x6F, 0xA8, 0x4A));
    });

    /// <summary>
    /// A player's portrait in a round frame: head and shoulders over a coloured disc, the role told by what is worn
    /// (the knight's helm, the lady's circlet and long hair, the monk's hood, the smith's beard and apron, the archer's
    /// green hood with a feather, the witch's pointed hat). An unknown role is a plain villager.
    /// </summary>
    public static Sprite PaintAvatar(string name, string role) => Grid.Paint(name, img =>
    {
        var (back, coat) = role switch
        {
            "knight" => (Color.FromBytes(0x3F, 0x5F, 0xA8), Color.FromBytes(0x9A, 0x9A, 0xA4)),
            "lady" => (Gold, Color.FromBytes(0xB5, 0x47, 0x3A)),
            "monk" => (Color.FromBytes(0x6F, 0xA8, 0x4A), Color.FromBytes(0x8B, 0x5A, 0x2B)),
            "smith" => (Color.FromBytes(0xC8, 0x74, 0x2F), Leather),
            "archer" => (Color.FromBytes(0x8C, 0xC0, 0x63), Color.FromBytes(0x3E, 0x7D, 0x3A)),
            "witch" => (Color.FromBytes(0x6F, 0xB3, 0xDD), Color.FromBytes(0x5B, 0x3A, 0x8A)),
            "bard" => (Color.FromBytes(0xD9, 0xB3, 0x5A), Color.FromBytes(0x3F, 0x5F, 0xA8)),
            _ => (Color.FromBytes(0x9A, 0x9A, 0x9A), Color.FromBytes(0x5B, 0x94, 0x40)),
        };
        var skin = Color.FromBytes(0xF1, 0xC9, 0xA0);
        var disc = Shapes.Circle(P(32, 32), 30 * S);
        img.FillShape(disc, Lit(back));
        var shoulders = Shapes.Polygon([P(10, 64), P(16, 44), P(48, 44), P(54, 64)]);
        img.FillShape(shoulders, Lit(coat));
        if (role is "lady" or "witch")
            img.FillShape(Shapes.RoundedRect(18 * S, 16 * S, 46 * S, 48 * S, 10 * S), Lit(role == "lady" ? Color.FromBytes(0xC8, 0x74, 0x2F) : Ink));
        if (role == "monk")
            img.FillShape(Shapes.Circle(P(32, 28), 16 * S), Lit(coat));
        var head = Shapes.Circle(P(32, 29), 12 * S);
        img.FillShape(head, Lit(skin));
        img.FillShape(Shapes.Circle(P(27.5f, 28), 1.6f * S), Ink);
        img.FillShape(Shapes.Circle(P(36.5f, 28), 1.6f * S), Ink);
        switch (role)
        {
            case "knight":
                img.FillShape(Shapes.RoundedRect(18 * S, 12 * S, 46 * S, 25 * S, 6 * S), Lit(Color.FromBytes(0xB8, 0xB8, 0xBE)));
                img.FillShape(Shapes.RoundedRect(30.5f * S, 12 * S, 33.5f * S, 36 * S, 1 * S), Color.FromBytes(0x7D, 0x7D, 0x85));
                img.FillShape(Shapes.Star(P(32, 52), 6 * S, 2.6f * S), Gold);
                break;
            case "lady":
                img.FillShape(Shapes.RoundedRect(20 * S, 15 * S, 44 * S, 19 * S, 2 * S), Gold);
                img.FillShape(Shapes.Circle(P(32, 14.5f), 2.4f * S), Color.FromBytes(0x3F, 0xC9, 0xD8));
                break;
            case "monk":
                img.FillShape(Shapes.Grow(Shapes.Polygon([P(27, 40), P(37, 40)]), 1.2f * S), Leather);
                break;
            case "smith":
                img.FillShape(Shapes.Polygon([P(22, 32), P(42, 32), P(38, 44), P(26, 44)]), Lit(Leather));
                img.FillShape(Shapes.RoundedRect(24 * S, 46 * S, 40 * S, 64 * S, 3 * S), Lit(Color.FromBytes(0xA8, 0x6F, 0x3D)));
                break;
            case "archer":
                img.FillShape(Shapes.Polygon([P(18, 30), P(32, 8), P(46, 30), P(42, 20), P(22, 20)]), Lit(coat));
                img.FillShape(Shapes.Grow(Shapes.Polygon([P(42, 18), P(54, 6)]), 1.6f * S), Color.FromBytes(0xB5, 0x47, 0x3A));
                break;
            case "witch":
                img.FillShape(Shapes.Polygon([P(14, 20), P(50, 20), P(38, 16), P(30, 0), P(26, 16)]), Lit(coat));
                break;
            case "bard":
                // the village's bard: a gold stripe down his blue tunic, the lute's neck over his shoulder, a peaked
                // blue hat with a red feather
                img.FillShape(Shapes.RoundedRect(30 * S, 44 * S, 34 * S, 64 * S, 1 * S), Gold);
                img.FillShape(Grid.Stroke(14, 62, 24, 46, 3f), Color.FromBytes(0x8B, 0x5A, 0x2B));
                img.FillShape(Shapes.Circle(P(12, 60), 6 * S), Lit(Color.FromBytes(0xA8, 0x6F, 0x3D)));
                img.FillShape(Shapes.Circle(P(12, 60), 1.8f * S), Leather);
                img.FillShape(Shapes.Polygon([P(17, 22), P(47, 22), P(34, 5)]), Lit(coat));
                img.FillShape(Shapes.RoundedRect(16 * S, 19.5f * S, 48 * S, 23.5f * S, 1.5f * S), Color.FromBytes(0x2F, 0x47, 0x80));
                img.FillShape(Grid.Stroke(42, 20, 54, 6, 2.6f), Color.FromBytes(0xB5, 0x47, 0x3A));
                break;
        }
        img.FillShape(Shapes.Outline(head, 2f * S), Ink.WithAlpha(0.8f));
        img.FillShape(Shapes.Outline(disc, 3f * S), Ink);
    });

    /// <summary>The information mark: a white "i" (a dot over a stem with a foot) on a blue disc.</summary>
    public static Sprite PaintInfo(string name) => Grid.Paint(name, img =>
    {
        var disc = Shapes.Circle(P(32, 32), 28 * S);
        img.FillShape(disc, Lit(Color.FromBytes(0x3F, 0x5F, 0xA8)));
        img.FillShape(Shapes.Circle(P(32, 18), 5 * S), Color.White);
        img.FillShape(Shapes.RoundedRect(27 * S, 27 * S, 37 * S, 48 * S, 2 * S), Color.White);
        img.FillShape(Shapes.RoundedRect(24 * S, 44 * S, 40 * S, 50 * S, 2 * S), Color.White);
        img.FillShape(Shapes.Outline(disc, 3f * S), Ink);
    });

    /// <summary>An arrow pointing up, white with an ink edge, so a tint colours it (the upgrade marks).</summary>
    public static Sprite PaintArrowUp(string name) => Grid.Paint(name, img =>
    {
        var arrow = Shapes.Polygon([P(32, 4), P(58, 32), P(42, 32), P(42, 60), P(22, 60), P(22, 32), P(6, 32)]);
        img.FillShape(Shapes.Grow(arrow, 3f * S), Ink);
        img.FillShape(arrow, p => Gradient(p, Grid.Size, Color.White, Color.FromBytes(0xD8, 0xD8, 0xD8)));
    });

    /// <summary>A building at work: a hammer crossed over a saw, the build job's mark.</summary>
    public static Sprite PaintBuildJob(string name) => Grid.Paint(name, img =>
    {
        var blade = Shapes.Polygon([P(10, 46), P(46, 10), P(54, 18), P(18, 54)]);
        img.FillShape(blade, Lit(Color.FromBytes(0xB8, 0xB8, 0xBE)));
        for (var i = 0; i < 6; i++)
        {
            var t = 14 + i * 6;
            img.FillShape(Shapes.Polygon([P(t, 54 - t + 10), P(t + 4, 54 - t + 6), P(t + 6, 54 - t + 12)]), Color.FromBytes(0x7D, 0x7D, 0x85));
        }

        img.FillShape(Shapes.Outline(blade, 2f * S), Ink);
        Hammer(img);
    });

    /// <summary>An improvement: a hammer over an upward arrow on a badge of the improvement's own colour.</summary>
    public static Sprite PaintImprovement(string name, Color color) => Grid.Paint(name, img =>
    {
        var badge = Shapes.RoundedRect(4 * S, 4 * S, 60 * S, 60 * S, 12 * S);
        img.FillShape(badge, Lit(color));
        img.FillShape(Shapes.Polygon([P(44, 8), P(58, 24), P(50, 24), P(50, 38), P(38, 38), P(38, 24), P(30, 24)]), Color.FromBytes(0x4C, 0xAF, 0x50));
        Hammer(img);
        img.FillShape(Shapes.Outline(badge, 3f * S), Ink);
    });

    /// <summary>A wooden-handled hammer leaning from the lower left to the upper right.</summary>
    private static void Hammer(PixelImage img)
    {
        var handle = Grid.Stroke(14, 52, 38, 24, 7);
        img.FillShape(Shapes.Grow(handle, 1.5f * S), Ink);
        img.FillShape(handle, Lit(Color.FromBytes(0xA8, 0x6F, 0x3D)));
        var head = Shapes.Polygon([P(28, 18), P(38, 8), P(50, 20), P(40, 30)]);
        img.FillShape(head, Lit(Color.FromBytes(0x7D, 0x7D, 0x85)));
        img.FillShape(Shapes.Outline(head, 2.5f * S), Ink);
    }

    private static Vector2 P(float x, float y) => Grid.P(x, y);

    private static Func<Vector2, Color> Lit(Color c) => Grid.Lit(c, 0.3f, -0.18f);
}
