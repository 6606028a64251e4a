/*
 * Copies an image file into a managed colour array through Read, so that At can look up single
 * pixels after the native image is freed, and Tolerance can compare them in asserts.
 */
namespace Duskwold.Engine.Raylib.Tests.World;

/// <summary>Reads a saved screenshot back through Raylib's image loader.</summary>
internal sealed class Png
{
    /// <summary>Compares colours allowing a step or two of rounding per channel.</summary>
    public static readonly IEqualityComparer<(byte R, byte G, byte B)> Tolerance = new Near();

    private readonly Raylib_cs.Color[] _pixels;

    private Png(int width, int height, Raylib_cs.Color[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public (byte R, byte G, byte B) At(int x, int y)
    {
        // Rows lie one after another: in an image 540 wide, (5, 950) is index 513005. Keep x below
        // Width, since a larger one lands in a later row.
        var c = _pixels[y * Width + x];
        return (c.R, c.G, c.B);
    }

    public static Png Read(string path)
    {
        var image = Raylib_cs.Raylib.LoadImage(path);
        try
        {
            var pixels = new Raylib_cs.Color[image.Width * image.Height];
            for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
                pixels[y * image.Width + x] = Raylib_cs.Raylib.GetImageColor(image, x, y);
            return new Png(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    private sealed class Near : IEqualityComparer<(byte R, byte G, byte B)>
    {
        public bool Equals((byte R, byte G, byte B) a, (byte R, byte G, byte B) b) =>
            Math.Abs(a.R - b.R) <= 2 && Math.Abs(a.G - b.G) <= 2 && Math.Abs(a.B - b.B) <= 2;

        /// <summary>
        /// Nearness is not transitive (0 is near 2 and 2 near 4, but 0 is not near 4), so only one
        /// shared hash keeps near colours' hashes equal.
        /// </summary>
        public int GetHashCode((byte R, byte G, byte B) obj) => 0;
    }
}
