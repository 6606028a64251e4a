using System.Numerics;

namespace Duskwold.Engine.Assets;

/// <summary>
/// An RGBA image in memory, 8 bits a channel, rows top to bottom, straight (not premultiplied) alpha.
/// Shapes are painted from signed distances, so their edges are antialiased.
/// </summary>
public sealed class PixelImage
{
    public PixelImage(int width, int height)
    {
        if (width <= 0 || height <= 0 || (long)width * height > 64L * 1024 * 1024)
            throw new ArgumentOutOfRangeException(nameof(width), $"image size {width}x{height} is not allowed");
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA bytes, row by row from the top.</summary>
    public byte[] Pixels { get; }

    public Color GetPixel(int x, int y)
    {
        int i = Index(x, y);
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color color)
    {
        int i = Index(x, y);
        var (r, g, b, a) = color.ToBytes();
        Pixels[i] = r; Pixels[i + 1] = g; Pixels[i + 2] = b; Pixels[i + 3] = a;
    }

    /// <summary>Paints <paramref name="color"/> over the pixel with the given coverage (0..1), "over" compositing.</summary>
    public void Blend(int x, int y, Color color, float coverage)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        float alpha = Math.Clamp(color.A * coverage, 0f, 1f);
        if (alpha <= 0f) return;
        int i = Index(x, y);
        float da = Pixels[i + 3] / 255f;
        float outA = alpha + da * (1f - alpha);
        if (outA <= 0f) return;
        for (int c = 0; c < 3; c++)
        {
            float src = c == 0 ? color.R : c == 1 ? color.G : color.B;
            float dst = Pixels[i + c] / 255f;
            Pixels[i + c] = (byte)Math.Clamp((int)MathF.Round((src * alpha + dst * da * (1f - alpha)) / outA * 255f), 0, 255);
        }
        Pixels[i + 3] = (byte)Math.Clamp((int)MathF.Round(outA * 255f), 0, 255);
    }

    public void Fill(Color color)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) SetPixel(x, y, color);
    }

    /// <summary>
    /// Paints a shape given by its signed distance (negative inside, in pixels) at each pixel centre,
    /// coloured by <paramref name="paint"/> at that point.
    /// </summary>
    public void FillShape(Func<Vector2, float> signedDistance, Func<Vector2, Color> paint) =>
        FillShape(signedDistance, paint, 0, 0, Width, Height);

    /// <summary>As <see cref="FillShape(Func{Vector2, float}, Func{Vector2, Color})"/>, only inside a pixel box (the shape's bounds).</summary>
    public void FillShape(Func<Vector2, float> signedDistance, Func<Vector2, Color> paint, int left, int top, int right, int bottom)
    {
        for (int y = Math.Max(0, top); y < Math.Min(Height, bottom); y++)
            for (int x = Math.Max(0, left); x < Math.Min(Width, right); x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float coverage = Math.Clamp(0.5f - signedDistance(p), 0f, 1f);
                if (coverage > 0f) Blend(x, y, paint(p), coverage);
            }
    }

    public void FillShape(Func<Vector2, float> signedDistance, Color color) => FillShape(signedDistance, _ => color);

    /// <summary>
    /// As <see cref="FillShape(Func{Vector2, float}, Func{Vector2, Color})"/> for a true distance, one that changes by
    /// no more than the distance moved (the shapes of <see cref="Shapes"/>, their unions, growths and outlines, and
    /// the greater of two such, an intersection): a block of pixels whose middle lies farther from the shape than the
    /// block's half diagonal is left alone, so a small shape on a large picture costs the blocks it touches.
    /// </summary>
    public void FillDistance(Func<Vector2, float> distance, Func<Vector2, Color> paint)
    {
        const int Block = 8;
        var reach = Block * 0.5f * MathF.Sqrt(2f) + 0.5f;
        for (int top = 0; top < Height; top += Block)
            for (int left = 0; left < Width; left += Block)
                if (distance(new Vector2(left + Block * 0.5f, top + Block * 0.5f)) <= reach)
                    FillShape(distance, paint, left, top, left + Block, top + Block);
    }

    public void FillDistance(Func<Vector2, float> distance, Color color) => FillDistance(distance, _ => color);

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) throw new ArgumentOutOfRangeException(nameof(x), $"pixel ({x}, {y}) is outside {Width}x{Height}");
        return (y * Width + x) * 4;
    }
}
