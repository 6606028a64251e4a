using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using static Duskwold.Content.Sprites.IconGrid;
using static Duskwold.Engine.Assets.ProceduralSprites;
using System.Text.RegularExpressions;

namespace Duskwold.Content.Sprites;

/// <summary>
/// The dungeon blessings' badges ("icon_blessing_{id}"): a rune stone, six-sided, in the blessing's colour with a gold
/// rim, and its sign in parchment with an ink edge: heal a cross on green, might a sword on red, greed a stack of
/// bright coins on dark amber, recruits a figure with a plus on blue, revival a heart on violet, ward a shield on
/// slate; any other blessing a star on teal. Lit from the upper left as every icon.
/// </summary>
[SpritePainter]
public static partial class BlessingIcons
{
    private static readonly IconGrid Grid = new(128);
    private static readonly float S = Grid.Unit;

    private static readonly (string Key, Color Stone, Action<PixelImage> Sign)[] Signs =
    [
        ("heal", Color.FromBytes(0x3E, 0x8E, 0x41), Cross),
        ("might", Color.FromBytes(0xB5, 0x47, 0x3A), Sword),
        ("greed", Color.FromBytes(0x8E, 0x5B, 0x1C), Coins),
        ("recruit", Color.FromBytes(0x3F, 0x5F, 0xA8), Recruit),
        ("reviv", Color.FromBytes(0x6E, 0x45, 0x9E), Heart),
        ("ward", Color.FromBytes(0x5A, 0x66, 0x75), Shield),
    ];

    public static Sprite Paint(string name, string id)
    {
        var key = id.ToLowerInvariant();
        var (_, stone, sign) = Signs.FirstOrDefault(s => key.Contains(s.Key, StringComparison.Ordinal));
        if (sign == null)
        {
            (stone, sign) = (Color.FromBytes(0x2E, 0x8C, 0x8C), Sparkle);
        }

        return Grid.Paint(name, image =>
        {
            var rune = Shapes.Star(P(32, 32), 30 * S, 26 * S, 6);
            image.FillShape(Shapes.Grow(rune, 1f * S), Ink.WithAlpha(0.85f));
            image.FillShape(rune, Grid.Lit(stone, 0.3f, -0.25f));
            image.FillShape(Shapes.Outline(Shapes.Star(P(32, 32), 26.5f * S, 23 * S, 6), 2.5f * S), Gold);
            sign(image);
        });
    }

    private static Vector2 P(float x, float y) => Grid.P(x, y);

    /// <summary>A sign in parchment with an ink edge.</summary>
    private static void Fill(PixelImage img, Func<Vector2, float> shape)
    {
        img.FillShape(Shapes.Grow(shape, 1.6f * S), Ink);
        img.FillShape(shape, p => Gradient(p, Grid.Size, Color.White, Parchment));
    }

    private static void Cross(PixelImage img) => Fill(img, Shapes.Union(Shapes.RoundedRect(27 * S, 16 * S, 37 * S, 48 * S, 2 * S), Shapes.RoundedRect(16 * S, 27 * S, 48 * S, 37 * S, 2 * S)));

    private static void Sword(PixelImage img)
    {
        Fill(img, Shapes.Polygon([P(32, 12), P(36, 18), P(36, 38), P(28, 38), P(28, 18)]));
        img.FillShape(Shapes.RoundedRect(21 * S, 38 * S, 43 * S, 42 * S, 2 * S), Gold);
        img.FillShape(Shapes.RoundedRect(30 * S, 42 * S, 34 * S, 50 * S, 1 * S), Leather);
        img.FillShape(Shapes.Circle(P(32, 52), 3 * S), Gold);
    }

    private static void Coins(PixelImage img)
    {
        // three coins stacked, seen from the side, and one standing in front
        for (var i = 0; i < 3; i++)
        {
            var coin = Shapes.RoundedRect(17 * S, (40 - i * 7) * S, 39 * S, (46 - i * 7) * S, 3 * S);
            img.FillShape(Shapes.Grow(coin, 1.4f * S), Ink);
            img.FillShape(coin, Lighten(Gold, 0.35f));
        }

        var front = Shapes.Circle(P(42, 38), 10 * S);
        img.FillShape(Shapes.Grow(front, 1.4f * S), Ink);
        img.FillShape(front, p => Gradient(p, Grid.Size, Lighten(Gold, 0.6f), Lighten(Gold, 0.15f)));
        img.FillShape(Shapes.Ring(P(42, 38), 6 * S, 1.4f * S), Lighten(Gold, -0.25f));
    }

    private static void Recruit(PixelImage img)
    {
        Fill(img, Shapes.Circle(P(27, 24), 7 * S));
        Fill(img, Shapes.RoundedRect(15 * S, 34 * S, 39 * S, 50 * S, 8 * S));
        img.FillShape(Shapes.Union(Grid.Stroke(46, 22, 46, 36, 4.5f), Grid.Stroke(39, 29, 53, 29, 4.5f)), Gold);
    }

    private static void Heart(PixelImage img) => Fill(img, Grid.Heart(32, 26, 8.5f));

    private static void Shield(PixelImage img)
    {
        var shield = Shapes.Polygon([P(18, 16), P(46, 16), P(46, 32), P(32, 49), P(18, 32)]);
        Fill(img, shield);
        img.FillShape(Shapes.Union(Grid.Stroke(32, 19, 32, 44, 3f), Grid.Stroke(21, 27, 43, 27, 3f)), Gold);
    }

    private static void Sparkle(PixelImage img) => Fill(img, Shapes.Star(P(32, 32), 17 * S, 6 * S, 4));

    /// <summary>"icon_blessing_{id}": a blessing's rune stone.</summary>
    public static readonly SpriteRecipe Recipe = new("icons", BlessingName(), m => Paint(m.Value, m.Groups["id"].Value));

    [GeneratedRegex("^icon_blessing_(?<id>.+)$", NameOptions)]
    private static partial Regex BlessingName();
}
