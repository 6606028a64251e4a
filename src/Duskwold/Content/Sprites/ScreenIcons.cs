using System.Numerics;
using Duskwold.Content.Buildings;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using static Duskwold.Content.Sprites.IconGrid;
using static Duskwold.Engine.Assets.ProceduralSprites;
using System.Text.RegularExpressions;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.Content.Sprites;

/// <summary>
/// The screens' icons that name a thing rather than an id: a building's own picture (its world sprite at the tier
/// the name asks for, tier 1 by default, with every detail, so the panel shows the building the player tapped), the clock of build and cycle times and
/// the film of a rewarded video, the gift box (closed and opened) and the population's two villagers. Painted in the game's look: lit from the upper left, an ink outline.
/// </summary>
[SpritePainter]
public static partial class ScreenIcons
{
    private static readonly IconGrid Grid = new(128);
    private static readonly float S = Grid.Unit;

    /// <summary>
    /// The building's world picture at <paramref name="tier"/> on a square canvas. The id is the building's key
    /// ("sawmill", "c01_farm_02"): the kind with a look of its own found in it names the picture; an id of no kind has none.
    /// </summary>
    public static Sprite? Building(string name, string id, int tier = 1)
    {
        if (BuildingLook.KindOf(id) is not { } kind)
        {
            return null;
        }

        var world = BuildingSprites.Create(BuildingSprites.NameOf(kind, tier, BuildingSprites.MaxDetail, false))!.Texture;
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

    public static Sprite PaintVideo(string name) => Grid.Paint(name, img => Screen(img, 1f, 0f));

    /// <summary>A film camera's screen: a blue rounded frame with a white play triangle, scaled about its middle and moved down by <paramref name="drop"/> grid units.</summary>
    private static void Screen(PixelImage img, float scale, float drop)
    {
        Vector2 At(float x, float y) => P(32 + (x - 32) * scale, 32 + drop + (y - 32) * scale);
        var frame = Shapes.RoundedRect(At(6, 14).X, At(6, 14).Y, At(58, 50).X, At(58, 50).Y, 8 * S * scale);
        img.FillShape(frame, Lit(Color.FromBytes(0x3F, 0x5F, 0xA8)));
        img.FillShape(Shapes.Polygon([At(26, 22), At(44, 32), At(26, 42)]), Color.White);
        img.FillShape(Shapes.Outline(frame, 3f * S), Ink);
    }

    /// <summary>
    /// No more videos: the video's screen under a red band of refusal; the royal form ("_crown_outline", the
    /// manager bought for good) is smaller under the gold crown, on the dark ring of an outlined icon.
    /// </summary>
    public static Sprite PaintNoAds(string name, bool royal) => Grid.Paint(name, img =>
    {
        if (royal)
        {
            img.FillShape(Shapes.Circle(P(32, 32), 31 * S), Ink.WithAlpha(0.85f));
        }

        var (scale, drop) = royal ? (0.62f, 9f) : (1f, 0f);
        Screen(img, scale, drop);
        var (centre, radius) = (P(32, 32 + drop), (royal ? 17f : 26f) * S);
        var ring = Shapes.Outline(Shapes.Circle(centre, radius), 5f * S * scale);
        var slash = Shapes.Grow(Shapes.Polygon([centre + new Vector2(-0.7f, -0.7f) * radius, centre + new Vector2(0.7f, 0.7f) * radius, centre + new Vector2(0.7f, 0.7f) * radius]), 2.5f * S * scale);
        var refusal = Shapes.Union(ring, slash);
        img.FillShape(Shapes.Grow(refusal, 1.2f * S), Ink);
        img.FillShape(refusal, Lit(Color.FromBytes(0xC0, 0x39, 0x2B)));
        if (royal)
        {
            var crown = Shapes.Polygon([P(18, 26), P(16, 8), P(24, 16), P(32, 5), P(40, 16), P(48, 8), P(46, 26)]);
            img.FillShape(Shapes.Grow(crown, 1.5f * S), Ink);
            img.FillShape(crown, Lit(Gold));
            foreach (var x in new[] { 24f, 32f, 40f })
            {
                img.FillShape(Shapes.Circle(P(x, 21), 1.8f * S), Color.FromBytes(0xC0, 0x39, 0x2B));
            }
        }
    });

    /// <summary>A red box tied with a gold ribbon and a bow; opened, its lid tilts back and light rises from it.</summary>
    public static Sprite PaintGift(string name, bool open) => Grid.Paint(name, img => Gift(img, open, Color.FromBytes(0xC0, 0x39, 0x2B)));

    /// <summary>
    /// A store product's picture on the offers' card ("{product id}_icon"): a closed gift box in the product's own
    /// colour, a cut gem with its gold rim leaning on its front, as the premium goods are marked.
    /// </summary>
    public static Sprite PaintOffer(string name, string productId) => Grid.Paint(name, img =>
    {
        Gift(img, open: false, ColorFor(productId));
        var gem = Shapes.Polygon([P(40, 40), P(54, 40), P(60, 46), P(47, 61), P(34, 46)]);
        img.FillShape(Shapes.Grow(gem, 2 * S), Lit(Gold));
        img.FillShape(gem, Lit(Color.FromBytes(0x3F, 0xC9, 0xD8)));
        img.FillShape(Shapes.Polygon([P(40, 40), P(54, 40), P(51, 46), P(43, 46)]), Lighten(Color.FromBytes(0x3F, 0xC9, 0xD8), 0.45f));
        img.FillShape(Shapes.Outline(Shapes.Grow(gem, 2 * S), 2f * S), Ink);
    });

    private static void Gift(PixelImage img, bool open, Color colour)
    {
        var box = Shapes.RoundedRect(12 * S, 30 * S, 52 * S, 58 * S, 4 * S);
        if (open)
        {
            img.FillShape(Shapes.Polygon([P(18, 30), P(46, 30), P(56, 4), P(8, 4)]), Parchment.WithAlpha(0.55f));
        }

        img.FillShape(box, Lit(colour));
        img.FillShape(Shapes.RoundedRect(28 * S, 30 * S, 36 * S, 58 * S, 1 * S), Lit(Gold));
        img.FillShape(Shapes.Outline(box, 2.5f * S), Ink);
        var lid = open
            ? Shapes.Polygon([P(4, 22), P(40, 8), P(43, 16), P(7, 30)])
            : Shapes.RoundedRect(8 * S, 20 * S, 56 * S, 31 * S, 3 * S);
        img.FillShape(lid, Lit(colour));
        img.FillShape(open ? Shapes.Polygon([P(20, 17), P(26, 15), P(29, 23), P(23, 25)]) : Shapes.RoundedRect(28 * S, 20 * S, 36 * S, 31 * S, 1 * S), Lit(Gold));
        img.FillShape(Shapes.Outline(lid, 2.5f * S), Ink);
        if (!open)
        {
            img.FillShape(Shapes.Circle(P(25, 15), 6 * S), Lit(Gold));
            img.FillShape(Shapes.Circle(P(39, 15), 6 * S), Lit(Gold));
            img.FillShape(Shapes.Circle(P(32, 18), 3.5f * S), Lit(Color.FromBytes(0xB8, 0x8F, 0x20)));
        }
    }

    /// <summary>Two villagers side by side, the nearer one in front, for the village's population.</summary>
    public static Sprite PaintPopulation(string name) => Grid.Paint(name, img =>
    {
        Villager(img, 40, 26, 1.05f, Color.FromBytes(0x3F, 0x5F, 0xA8), helmet: false);
        Villager(img, 24, 34, 1.15f, Color.FromBytes(0x6F, 0xA8, 0x4A), helmet: false);
    });

    /// <summary>The recruits' queue: three soldiers in kingdom blue and steel caps waiting one behind the other.</summary>
    public static Sprite PaintQueue(string name) => Grid.Paint(name, img =>
    {
        Villager(img, 46, 20, 0.8f, Lighten(Color.FromBytes(0x3F, 0x5F, 0xA8), 0.2f), helmet: true);
        Villager(img, 34, 28, 0.95f, Lighten(Color.FromBytes(0x3F, 0x5F, 0xA8), 0.1f), helmet: true);
        Villager(img, 20, 36, 1.1f, Color.FromBytes(0x3F, 0x5F, 0xA8), helmet: true);
    });

    /// <summary>A villager's head over a coat widening to the foot, a steel cap on a soldier.</summary>
    private static void Villager(PixelImage img, float x, float y, float scale, Color coat, bool helmet)
    {
        var body = Shapes.Polygon([P(x - 12 * scale, y + 22 * scale), P(x - 8 * scale, y + 4 * scale), P(x + 8 * scale, y + 4 * scale), P(x + 12 * scale, y + 22 * scale)]);
        img.FillShape(body, Lit(coat));
        img.FillShape(Shapes.Outline(body, 1.6f * S), Ink.WithAlpha(0.7f));
        var head = Shapes.Circle(P(x, y - 4 * scale), 7 * scale * S);
        img.FillShape(head, Lit(Color.FromBytes(0xE8, 0xB8, 0x8A)));
        img.FillShape(Shapes.Outline(head, 2f * S), Ink);
        if (helmet)
        {
            var cap = Shapes.Circle(P(x, y - 5 * scale), 7.6f * scale * S);
            img.FillShape(p => MathF.Max(cap(p), p.Y - (y - 5 * scale) * S), Lit(Steel));
            img.FillShape(Shapes.RoundedRect((x - 9 * scale) * S, (y - 6 * scale) * S, (x + 9 * scale) * S, (y - 4 * scale) * S, 1 * S), Color.FromBytes(0x7D, 0x7D, 0x85));
        }
    }

    /// <summary>
    /// A dig site: a mound of earth with a shovel driven into it and a pickaxe leaning on it, a gem glinting in the
    /// dirt, on its shadow (what raising the excavation opens: the mine).
    /// </summary>
    public static Sprite PaintDigSite(string name) => Grid.Paint(name, img =>
    {
        Grid.Shadow(img);
        Grid.Part(img, Grid.Stroke(44, 10, 26, 50, 4.5f), Color.FromBytes(0xA8, 0x6F, 0x3D), 1.8f);
        var pick = Shapes.Polygon([P(30, 14), P(46, 6), P(60, 12), P(47, 11), P(33, 18)]);
        Grid.Part(img, pick, Color.FromBytes(0x9A, 0x9A, 0xA6), 2f);
        var mound = Shapes.Union(Shapes.Circle(P(32, 62), 24 * S), Shapes.Circle(P(20, 56), 10 * S));
        img.FillShape(p => MathF.Max(mound(p), p.Y - 58 * S), Lit(Color.FromBytes(0x9A, 0x66, 0x36)));
        Grid.Outline(img, p => MathF.Max(mound(p), p.Y - 58 * S), 2f, 0.85f);
        foreach (var (x, y, r) in new[] { (18f, 50f, 1.8f), (30f, 46f, 1.4f), (40f, 52f, 2f), (26f, 54f, 1.2f) })
        {
            img.FillShape(Shapes.Circle(P(x, y), r * S), Color.FromBytes(0x6B, 0x44, 0x21));
        }

        Grid.Part(img, Grid.Stroke(22, 12, 30, 40, 3.6f), Color.FromBytes(0xA8, 0x6F, 0x3D), 1.6f);
        Grid.Part(img, Shapes.RoundedRect(17 * S, 8 * S, 27 * S, 11 * S, 1.5f * S), Color.FromBytes(0x6B, 0x44, 0x21), 1.4f);
        var blade = Shapes.Polygon([P(26, 38), P(36, 35), P(40, 46), P(35, 52), P(30, 49)]);
        Grid.Part(img, blade, Color.FromBytes(0xB8, 0xB8, 0xBE), 1.8f);
        var gem = Shapes.Polygon([P(46, 44), P(52, 40), P(58, 44), P(52, 52)]);
        Grid.Part(img, gem, Color.FromBytes(0x3F, 0xC9, 0xD8), 1.6f);
        Grid.Sparkle(img, 55, 39, 4f);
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

    /// <summary>
    /// Every producer's goods doubled: a wooden barrow heaped with a log, a cut block and a wheat sheaf (the goods'
    /// own glyphs), a green arrow rising over the heap.
    /// </summary>
    public static Sprite PaintOutputMultiplier(string name) => Grid.Paint(name, img =>
    {
        Grid.Shadow(img);
        // in pixels of the 128-pixel canvas: the wheat at the back on the right, the log on the left, the block in front
        foreach (var (id, x, y) in new[] { ("food", 60, 24), ("wood", 14, 38), ("stone", 38, 42) })
        {
            if (CurrencyIcons.Paint(id, id, 56, outline: false) is { } goods)
            {
                Stamp(img, goods.Texture, x, y);
            }
        }

        Grid.Part(img, Grid.Stroke(4, 34, 14, 44, 3f), Color.FromBytes(0x6B, 0x44, 0x21), 1.4f);
        var tray = Shapes.Polygon([P(8, 42), P(54, 42), P(48, 54), P(14, 54)]);
        Grid.Part(img, tray, Color.FromBytes(0xA8, 0x6F, 0x3D), 2f);
        img.FillShape(Grid.Stroke(12, 47, 51, 47, 0.9f), Color.FromBytes(0x6B, 0x44, 0x21).WithAlpha(0.6f));
        Grid.Part(img, Grid.Stroke(20, 54, 18, 60, 2.4f), Color.FromBytes(0x6B, 0x44, 0x21), 1.2f);
        Grid.Part(img, Shapes.Circle(P(50, 56), 6 * S), Color.FromBytes(0x7D, 0x7D, 0x85), 1.8f);
        img.FillShape(Shapes.Circle(P(50, 56), 2 * S), Ink);
        var arrow = Shapes.Polygon([P(14, 1), P(24, 11), P(18, 11), P(18, 20), P(10, 20), P(10, 11), P(4, 11)]);
        img.FillShape(Shapes.Grow(arrow, 2f * S), Ink);
        img.FillShape(arrow, Lit(Color.FromBytes(0x4C, 0xAF, 0x50)));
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

    /// <summary>The painters of the screens' icons that are one picture each, by their names.</summary>
    private static readonly Dictionary<string, Func<string, Sprite>> FixedIcons = new(StringComparer.OrdinalIgnoreCase)
    {
        [ScreenIconNames.Clock] = PaintClock,
        [ScreenIconNames.Video] = PaintVideo,
        [ScreenIconNames.Gift] = name => PaintGift(name, open: false),
        [ScreenIconNames.GiftOpen] = name => PaintGift(name, open: true),
        [ScreenIconNames.Population] = PaintPopulation,
        [ScreenIconNames.Info] = PaintInfo,
        [ScreenIconNames.ArrowUp] = PaintArrowUp,
        [ScreenIconNames.BuildJob] = PaintBuildJob,
        [ScreenIconNames.Excavation] = PaintDigSite,
        [ScreenIconNames.Queue] = PaintQueue,
        [ScreenIconNames.OutputMultiplier] = PaintOutputMultiplier,
    };

    /// <summary>"icon_building_{key}", "icon_building_{key}_tier_{n}": the building's world picture, at tier 1 or the tier named.</summary>
    public static readonly SpriteRecipe BuildingRecipe = new("buildings", BuildingName(),
        m => Building(m.Value, m.Groups["id"].Value, m.Groups["tier"].Success ? int.Parse(m.Groups["tier"].Value, System.Globalization.CultureInfo.InvariantCulture) : 1));

    /// <summary>The screens' icons that are one picture each, by their names (<see cref="FixedIcons"/>).</summary>
    public static readonly SpriteRecipe FixedRecipe = new("icons", FixedIconName(), m => FixedIcons[m.Value](m.Value));

    /// <summary>"avatar_{role}": a player's avatar.</summary>
    public static readonly SpriteRecipe AvatarRecipe = new("avatars", AvatarName(), m => PaintAvatar(m.Value, m.Groups["role"].Value.ToLowerInvariant()));

    /// <summary>"icon_improvement[_{id}]": an improvement, in the colour of its id.</summary>
    public static readonly SpriteRecipe ImprovementRecipe = new("icons", ImprovementName(),
        m => PaintImprovement(m.Value, ColorFor(m.Groups["id"].Success ? m.Groups["id"].Value : m.Value)));

    /// <summary>"icon_castle_improvement_{id}": a castle research, in the colour of its id.</summary>
    [PaintedBefore(typeof(CastleRoomIcons), nameof(CastleRoomIcons.Recipe))]
    public static readonly SpriteRecipe CastleImprovementRecipe = new("icons", CastleImprovementName(), m => PaintImprovement(m.Value, ColorFor(m.Groups["id"].Value)));

    /// <summary>"icon_noads_widget", "icon_noads_menu_crown_outline": the no-ads offer's marks.</summary>
    public static readonly SpriteRecipe NoAdsRecipe = new("icons", NoAdsName(), m => PaintNoAds(m.Value, royal: m.Groups["royal"].Success));

    [GeneratedRegex("^icon_building_(?<id>.+?)(_tier_(?<tier>[1-9]))?$", NameOptions)]
    private static partial Regex BuildingName();

    /// <summary>The names of <see cref="FixedIcons"/>.</summary>
    [GeneratedRegex("^(" + ScreenIconNames.Clock + "|" + ScreenIconNames.Video + "|" + ScreenIconNames.Gift + "|" + ScreenIconNames.GiftOpen + "|"
        + ScreenIconNames.Population + "|" + ScreenIconNames.Info + "|" + ScreenIconNames.ArrowUp + "|" + ScreenIconNames.BuildJob + "|"
        + ScreenIconNames.Excavation + "|" + ScreenIconNames.Queue + "|" + ScreenIconNames.OutputMultiplier + ")$", NameOptions)]
    private static partial Regex FixedIconName();

    [GeneratedRegex("^avatar_(?<role>.+)$", NameOptions)]
    private static partial Regex AvatarName();

    [GeneratedRegex("^" + ScreenIconNames.Improvement + "(_(?<id>.+))?$", NameOptions)]
    private static partial Regex ImprovementName();

    [GeneratedRegex("^icon_castle_improvement_(?<id>.+)$", NameOptions)]
    private static partial Regex CastleImprovementName();

    [GeneratedRegex("^icon_noads_(widget|menu(?<royal>_crown)_outline)$", NameOptions)]
    private static partial Regex NoAdsName();

    /// <summary>"{product id}_icon": a store product's picture on the offers' card. Tried last: its pattern would take
    /// any name that ends so.</summary>
    [PaintedLast]
    public static readonly SpriteRecipe OfferRecipe = new("icons", OfferName(), m => PaintOffer(m.Value, m.Groups["id"].Value));

    [GeneratedRegex("^(?<id>[a-z0-9_]+)_icon$", NameOptions)]
    private static partial Regex OfferName();
}
