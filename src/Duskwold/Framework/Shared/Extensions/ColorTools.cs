/*
 * Converts colours to and from hex text and measures how far apart two colours are. Distance
 * compares the RGB channels directly, while ColorDistance first takes both colours through ToLab,
 * which chains RGBToXYZ and XYZToCIE_LAB. The methods keep no state.
 */
using System.Globalization;
using Duskwold.Engine;

namespace Duskwold.Framework.Shared.Extensions;

/// <summary>Colour helpers: hex texts, a simple channel distance and the CIE94 colour difference.</summary>
public static class ColorTools
{
    /// <summary>"RRGGBB" without "#"; alpha 1.</summary>
    public static Color HexToRGB(string hex) => new(
        byte.Parse(hex.AsSpan(0, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f,
        byte.Parse(hex.AsSpan(2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f,
        byte.Parse(hex.AsSpan(4, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f);

    /// <summary>
    /// Alpha is dropped. "X2" keeps each channel at two digits, the width HexToRGB slices by.
    /// </summary>
    public static string ColorToHex(Color color) =>
        Color.ToByte(color.R).ToString("X2", CultureInfo.InvariantCulture) +
        Color.ToByte(color.G).ToString("X2", CultureInfo.InvariantCulture) +
        Color.ToByte(color.B).ToString("X2", CultureInfo.InvariantCulture);

    /// <summary>
    /// Each channel difference is cut to a whole number before summing, so channels of 0..1 give 0
    /// to 765 (black against white).
    /// </summary>
    public static int Distance(Color a, Color b) =>
        (int)(MathF.Abs(a.R - b.R) * 255) + (int)(MathF.Abs(a.G - b.G) * 255) + (int)(MathF.Abs(a.B - b.B) * 255);

    /// <summary>CIE94 difference (graphic-arts weights) of the two colours' L*a*b* values.</summary>
    public static double ColorDistance(Color a, Color b)
    {
        var (l1, a1, b1) = ToLab(a);
        var (l2, a2, b2) = ToLab(b);
        var deltaL = l1 - l2;
        var c1 = Math.Sqrt(a1 * a1 + b1 * b1);
        var c2 = Math.Sqrt(a2 * a2 + b2 * b2);
        var deltaC = c1 - c2;
        var deltaA = a1 - a2;
        var deltaB = b1 - b2;
        var deltaE = Math.Sqrt(deltaL * deltaL + deltaA * deltaA + deltaB * deltaB);
        // Hue difference is what remains of the a/b difference once chroma is taken out; Max(0,
        // ...) stops rounding from putting a negative number under the root.
        var deltaH = Math.Sqrt(deltaE) > Math.Sqrt(Math.Abs(deltaL)) + Math.Sqrt(Math.Abs(deltaC))
            ? Math.Sqrt(Math.Max(0, deltaA * deltaA + deltaB * deltaB - deltaC * deltaC))
            : 0;
        // Only the first colour's chroma sets these weights, so swapping the arguments can change
        // the result.
        var sc = 1 + 0.045 * c1;
        var sh = 1 + 0.015 * c1;
        return Math.Sqrt(deltaL * deltaL + Math.Pow(deltaC / sc, 2) + Math.Pow(deltaH / sh, 2));
    }

    public static (double X, double Y, double Z) RGBToXYZ(Color color)
    {
        // Undoes the sRGB transfer curve for a channel of 0..1; the results are then scaled to
        // 0..100, so white has Y = 100.
        static double Linear(float channel) => channel > 0.04045 ? Math.Pow((channel + 0.055) / 1.055, 2.4) : channel / 12.92;
        var r = Linear(color.R) * 100;
        var g = Linear(color.G) * 100;
        var b = Linear(color.B) * 100;
        return (r * 0.4124 + g * 0.3576 + b * 0.1805, r * 0.2126 + g * 0.7152 + b * 0.0722, r * 0.0193 + g * 0.1192 + b * 0.9505);
    }

    public static (double L, double A, double B) XYZToCIE_LAB(double x, double y, double z)
    {
        // The straight line used near zero meets the cube root at about 0.207, so the threshold
        // causes no visible jump.
        static double F(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16.0 / 116.0;
        return (116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }

    private static (double L, double A, double B) ToLab(Color color)
    {
        var (x, y, z) = RGBToXYZ(color);
        return XYZToCIE_LAB(x, y, z);
    }
}
