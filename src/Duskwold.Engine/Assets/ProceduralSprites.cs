/*
 * Paints the fixed UI pictures and offers painting helpers for other pictures. UiPieces builds
 * each picture by handing a fresh image to a painter, which fills distance functions from Shapes,
 * and wraps it as a sprite in the "ui" atlas. CatalogueOf then files such sprites in a new
 * SpriteCatalogue; CreateCatalogue does both steps in one call. The colour and scaling helpers
 * keep no state and depend only on their arguments.
 */
using System.Numerics;

namespace Duskwold.Engine.Assets;

/// <summary>
/// Pictures painted in code: the fixed UI pieces ("ui_panel", "ui_button", ...) and the helpers a game paints its
/// own icons with (a stable colour per id, gradients, lightening, an id's initial, painting and downscaling).
/// </summary>
public static class ProceduralSprites
{
    public const int IconSize = 64;
    public const string UiAtlas = "ui";

    /// <summary>A catalogue with the fixed UI pieces; a game adds its own pictures and name rules to it.</summary>
    public static SpriteCatalogue CreateCatalogue(Log? log = null) => CatalogueOf(UiPieces(), log);

    /// <summary>A catalogue with the given UI pieces (<see cref="UiPieces"/>, painted ahead).</summary>
    public static SpriteCatalogue CatalogueOf(IEnumerable<Sprite> pieces, Log? log = null)
    {
        var catalogue = new SpriteCatalogue(log);
        foreach (var piece in pieces) catalogue.Add(piece);
        return catalogue;
    }

    /// <summary>A stable, well-lit colour for an id (the same on every run and machine).</summary>
    public static Color ColorFor(string id)
    {
        // An FNV-1a style hash over the lower-cased characters, so "Sword" and "sword" share a
        // colour. string.GetHashCode would not do, as it differs between runs. Only the hue
        // varies, in whole degrees from 0 to 359.
        uint hash = 2166136261;
        foreach (char c in id.ToLowerInvariant()) hash = (hash ^ c) * 16777619;
        return FromHsv(hash % 360, 0.55f, 0.85f);
    }

    /// <summary>HSV (hue in degrees) to RGB.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        // Expects a hue of 0 or more; 360 wraps to 0. For hue 90, saturation 0.5 and value 1: c =
        // 0.5, h = 1.5, x = 0.25 and m = 0.5, so sector 1 gives (0.75, 1, 0.5).
        float c = value * saturation, h = hue / 60f % 6f, x = c * (1f - MathF.Abs(h % 2f - 1f)), m = value - c;
        var (r, g, b) = (int)h switch { 0 => (c, x, 0f), 1 => (x, c, 0f), 2 => (0f, c, x), 3 => (0f, x, c), 4 => (x, 0f, c), _ => (c, 0f, x) };
        return new Color(r + m, g + m, b + m);
    }

    /// <summary>The fixed UI pieces, newly painted: pictures alone, so they can be painted on any thread.</summary>
    public static List<Sprite> UiPieces()
    {
        var pieces = new List<Sprite>();
        void Ui(string name, PixelImage image, float border = 0f) =>
            pieces.Add(new Sprite(name, image, UiAtlas, SpriteBorder.All(border)));

        var white = new PixelImage(4, 4);
        white.Fill(Color.White);
        Ui("ui_white", white);
        // The corners end 17 pixels in (1 of inset, 16 of radius), so the 20 pixel border holds
        // them whole and slicing does not stretch them.
        Ui("ui_panel", Paint(64, 64, (img, s) => img.FillShape(Shapes.RoundedRect(1, 1, 63, 63, 16), p => Gradient(p, 64, Color.White, new Color(0.88f, 0.88f, 0.9f)))), 20f);
        Ui("ui_button", Paint(64, 64, (img, s) =>
        {
            var body = Shapes.RoundedRect(2, 2, 62, 62, 18);
            img.FillShape(body, p => Gradient(p, 64, Color.White, new Color(0.8f, 0.8f, 0.82f)));
            // Painted after the body, whose fill would otherwise cover the band's inner half. The
            // band reaches 1.5 pixels to either side of the edge, which the 2 pixel inset leaves
            // room for.
            img.FillShape(Shapes.Outline(body, 3f), new Color(0f, 0f, 0f, 0.45f));
        }), 24f);
        Ui("ui_frame", Paint(64, 64, (img, s) => img.FillShape(Shapes.Outline(Shapes.RoundedRect(3, 3, 61, 61, 14), 4f), Color.White)), 20f);
        // The radius is half of the 30 pixel height, so the ends are half circles.
        Ui("ui_bar", Paint(64, 32, (img, s) => img.FillShape(Shapes.RoundedRect(1, 1, 63, 31, 15), Color.White)), 15f);
        Ui("ui_circle", Paint(64, 64, (img, s) => img.FillShape(Shapes.Circle(new Vector2(32, 32), 31), Color.White)));
        Ui("ui_ring", Paint(64, 64, (img, s) => img.FillShape(Shapes.Ring(new Vector2(32, 32), 28, 6), Color.White)));
        // The top tip lies at y = 34 - 31 = 3, but the lower tips reach only about 25 below the
        // centre, to y = 59.
        Ui("ui_star", Paint(64, 64, (img, s) => img.FillShape(Shapes.Star(new Vector2(32, 34), 31, 13), Color.White)));
        // The points run along the tick and back, enclosing no area; growing that line by 5 makes
        // a stroke 10 pixels wide with round ends.
        Ui("ui_checkmark", Paint(64, 64, (img, s) =>
            img.FillShape(Shapes.Grow(Shapes.Polygon([new(10, 34), new(26, 50), new(54, 16), new(54, 16), new(26, 50)]), 5f), Color.White)));
        Ui("ui_cross", Paint(64, 64, (img, s) =>
        {
            // The repeated point turns the triangle into a line, which Grow thickens into one arm
            // of the cross.
            img.FillShape(Shapes.Grow(Shapes.Polygon([new(14, 14), new(50, 50), new(50, 50)]), 5f), Color.White);
            img.FillShape(Shapes.Grow(Shapes.Polygon([new(50, 14), new(14, 50), new(14, 50)]), 5f), Color.White);
        }));
        Ui("arrow_right", Paint(64, 64, (img, s) => img.FillShape(Shapes.Polygon([new(14, 8), new(54, 32), new(14, 56), new(24, 32)]), Color.White)));
        Ui("arrow_left", Paint(64, 64, (img, s) => img.FillShape(Shapes.Polygon([new(50, 8), new(10, 32), new(50, 56), new(40, 32)]), Color.White)));
        // The constant -1 counts as inside everywhere, so the whole image is filled and only alpha
        // changes, down to one half at y = 32.
        Ui("ui_gradient", Paint(4, 64, (img, s) => img.FillShape(_ => -1f, p => Color.White.WithAlpha(1f - p.Y / 64f))));
        return pieces;
    }

    /// <summary>
    /// The painter also gets the scale against a 64 pixel width, 2 for an image 128 wide, so it can
    /// draw one design at several sizes. Height plays no part in it.
    /// </summary>
    public static PixelImage Paint(int width, int height, Action<PixelImage, float> painter)
    {
        var image = new PixelImage(width, height);
        painter(image, width / 64f);
        return image;
    }

    public static Color Gradient(Vector2 p, float height, Color top, Color bottom) => Color.Lerp(top, bottom, Math.Clamp(p.Y / height, 0f, 1f));

    /// <summary>
    /// A negative amount darkens: -0.3 goes 30% of the way to black.
    /// </summary>
    public static Color Lighten(Color c, float amount) => amount >= 0
        ? Color.Lerp(c, Color.White, amount)
        : Color.Lerp(c, Color.Black, -amount);

    /// <summary>
    /// Expects a square source whose width is a whole multiple of size: 128 to 64 gives a factor of
    /// 2, and each target pixel averages a 2x2 block.
    /// </summary>
    public static PixelImage Downscale(PixelImage source, int size)
    {
        var image = new PixelImage(size, size);
        int factor = source.Width / size;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int dy = 0; dy < factor; dy++)
                    for (int dx = 0; dx < factor; dx++)
                    {
                        var c = source.GetPixel(x * factor + dx, y * factor + dy);
                        // Colours are weighted by alpha so that clear pixels do not tint the
                        // edges. One opaque red pixel among three clear ones gives pure red at
                        // alpha 0.25.
                        r += c.R * c.A; g += c.G * c.A; b += c.B * c.A; a += c.A;
                    }
                // Dividing by the alpha sum undoes the weighting; the test avoids dividing by zero
                // where the block is fully clear.
                image.SetPixel(x, y, a > 0 ? new Color(r / a, g / a, b / a, a / (factor * factor)) : Color.Clear);
            }
        return image;
    }
}
