using System.Numerics;
using System.Text.RegularExpressions;
using Duskwold.Content.World;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using static Duskwold.Engine.Assets.ProceduralSprites;

namespace Duskwold.Content.Sprites;

/// <summary>
/// The square canvas every icon painter draws on: a picture of <see cref="Size"/> pixels laid out on a 64-unit grid,
/// so one drawing serves any size, lit from the upper left and edged in ink as every icon of the game.
/// </summary>
public readonly partial record struct IconGrid(int Size)
{
    /// <summary>The colours the icons share: outlines and dark marks, rims, the parchment of signs and faces, blades,
    /// the violet of arcane things and the two colours of a flame.</summary>
    public static readonly Color Ink = WorldPalette.Ink;
    public static readonly Color Gold = WorldPalette.KingdomGold;
    public static readonly Color Parchment = WorldPalette.Parchment;
    public static readonly Color ParchmentShade = WorldPalette.ParchmentDark;
    public static readonly Color Leather = WorldPalette.WoodDark;
    public static readonly Color Steel = Color.FromBytes(0xE6, 0xE9, 0xEF);
    public static readonly Color Violet = Color.FromBytes(0x6A, 0x3F, 0xA0);
    public static readonly Color Flame = Color.FromBytes(0xE8, 0x74, 0x2A);
    public static readonly Color FlameCore = Color.FromBytes(0xF8, 0xD8, 0x5A);

    /// <summary>Pixels per grid unit.</summary>
    public float Unit => Size / 64f;

    /// <summary>The pixel point of a grid point.</summary>
    public Vector2 P(float x, float y) => new(x * Unit, y * Unit);

    /// <summary>A colour lit from above: <paramref name="light"/> lighter at the top, <paramref name="shade"/> (negative) darker at the bottom.</summary>
    public Func<Vector2, Color> Lit(Color c, float light, float shade) => Fade(Lighten(c, light), Lighten(c, shade));

    /// <summary>A colour fading from <paramref name="top"/> at the canvas's top to <paramref name="bottom"/> at its foot.</summary>
    public Func<Vector2, Color> Fade(Color top, Color bottom)
    {
        var size = Size;
        return p => Gradient(p, size, top, bottom);
    }

    /// <summary>A straight stroke of <paramref name="width"/> grid units between two grid points, round at its ends.</summary>
    public Func<Vector2, float> Stroke(float x1, float y1, float x2, float y2, float width) =>
        Shapes.Grow(Shapes.Polygon([P(x1, y1), P(x2, y2), P(x2, y2)]), width / 2f * Unit);

    /// <summary>Edges a shape in ink, <paramref name="width"/> grid units wide.</summary>
    public void Outline(PixelImage image, Func<Vector2, float> shape, float width, float alpha = 1f) =>
        image.FillShape(Shapes.Outline(shape, width * Unit), Ink.WithAlpha(alpha));

    /// <summary>Fills a shape lit from the upper left and edges it in ink.</summary>
    public void Part(PixelImage image, Func<Vector2, float> shape, Color color, float edge = 2f)
    {
        image.FillShape(shape, Lit(color, 0.3f, -0.22f));
        Outline(image, shape, edge, 0.85f);
    }

    /// <summary>The soft shadow a picture stands on, at the foot of the canvas.</summary>
    public void Shadow(PixelImage image) => image.FillShape(WorldArt.Ellipse(P(35, 59), 20 * Unit, 4.5f * Unit), Ink.WithAlpha(0.25f));

    /// <summary>A tongue of flame rising from a round foot to a point, leaning by <paramref name="lean"/> grid units.</summary>
    public Func<Vector2, float> Tongue(float x, float foot, float height, float width, float lean) =>
        Shapes.Union(Shapes.Circle(P(x, foot), width / 2f * Unit),
            Shapes.Polygon([P(x - width / 2f, foot), P(x + lean, foot - height), P(x + width / 2f, foot)]));

    /// <summary>A four-pointed white glint.</summary>
    public void Sparkle(PixelImage image, float x, float y, float size) =>
        image.FillShape(Shapes.Star(P(x, y), size * Unit, size * 0.35f * Unit, 4), Color.White.WithAlpha(0.9f));

    /// <summary>A heart of lobes <paramref name="radius"/> grid units round, the dip between them at (x, y).</summary>
    public Func<Vector2, float> Heart(float x, float y, float radius)
    {
        var lobes = Shapes.Union(Shapes.Circle(P(x - radius * 0.765f, y), radius * Unit), Shapes.Circle(P(x + radius * 0.765f, y), radius * Unit));
        return Shapes.Union(lobes, Shapes.Polygon([P(x - radius * 1.694f, y + radius * 0.412f), P(x + radius * 1.694f, y + radius * 0.412f), P(x, y + radius * 2.47f)]));
    }

    /// <summary>Two swords crossed point up about <paramref name="centre"/> (in pixels), each 48 pixels long at scale 1.</summary>
    public static void CrossedSwords(PixelImage image, Vector2 centre, float scale)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            Vector2 At(float along, float across)
            {
                // along the blade from the grip (-1) to the point (1), leaning to one side
                var direction = Vector2.Normalize(new Vector2(-side, -1f));
                var normal = new Vector2(-direction.Y, direction.X);
                return centre + (direction * along * 24f + normal * across) * scale;
            }

            var blade = Shapes.Polygon([At(-0.35f, -3.5f), At(0.85f, -3.5f), At(1.05f, 0f), At(0.85f, 3.5f), At(-0.35f, 3.5f)]);
            image.FillShape(Shapes.Grow(blade, 1.5f * scale), Ink);
            image.FillShape(blade, Steel);
            var guard = Shapes.Grow(Shapes.Polygon([At(-0.38f, -10f), At(-0.38f, 10f), At(-0.38f, 10f)]), 2.5f * scale);
            image.FillShape(guard, Gold);
            var grip = Shapes.Grow(Shapes.Polygon([At(-0.45f, 0f), At(-0.75f, 0f), At(-0.75f, 0f)]), 2.8f * scale);
            image.FillShape(grip, Leather);
            image.FillShape(Shapes.Circle(At(-0.82f, 0f), 3.5f * scale), Gold);
        }
    }

    /// <summary>Paints a picture of this grid's kind shrunk to <paramref name="scale"/> of the canvas, in its middle:
    /// a picture drawn to fill its own canvas, set on a medallion or a card.</summary>
    public void Inset(PixelImage image, float scale, Action<PixelImage, IconGrid> picture)
    {
        var inner = new IconGrid((int)MathF.Round(Size * scale));
        var painted = ProceduralSprites.Paint(inner.Size, inner.Size, (canvas, _) => picture(canvas, inner));
        var corner = (Size - inner.Size) / 2;
        Stamp(image, painted, corner, corner);
    }

    /// <summary>Paints <paramref name="source"/> over <paramref name="target"/> with its top left at (left, top).</summary>
    public static void Stamp(PixelImage target, PixelImage source, int left, int top)
    {
        for (var y = 0; y < source.Height; y++)
        {
            for (var x = 0; x < source.Width; x++)
            {
                var pixel = source.GetPixel(x, y);
                if (pixel.A > 0f)
                {
                    target.Blend(left + x, top + y, pixel.WithAlpha(1f), pixel.A);
                }
            }
        }
    }

    /// <summary>The sprite of <paramref name="name"/>, painted on a fresh canvas.</summary>
    public Sprite Paint(string name, Action<PixelImage> painter) => new(name, ProceduralSprites.Paint(Size, Size, (image, _) => painter(image)));

    /// <summary>
    /// How the icons' name patterns read a name: any case, the culture's rules aside. The patterns are generated when
    /// building: made at run time, their parsing and analysis cost the start tens of milliseconds on the main thread.
    /// </summary>
    public const RegexOptions NameOptions = RegexOptions.CultureInvariant | RegexOptions.IgnoreCase;

    /// <summary>An inline mark's name in a text: a word of letters and underscores.</summary>
    [GeneratedRegex("^[a-z_]+$", NameOptions)]
    public static partial Regex InlineMarkName();

    /// <summary>An emblem painted for an id in the id's own colour, at <paramref name="size"/> pixels.</summary>
    public static Sprite Emblem(string id, Action<PixelImage, Color> painter, int size = ProceduralSprites.IconSize)
    {
        var image = new PixelImage(ProceduralSprites.IconSize, ProceduralSprites.IconSize);
        painter(image, ColorFor(id));
        return new Sprite(id, size == ProceduralSprites.IconSize ? image : Downscale(image, size));
    }
}
