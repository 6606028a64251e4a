namespace Duskwold.Engine.Assets;

/// <summary>A 5×7 pixel font for the letters and digits painted on generated icons (drawn scaled, antialiased).</summary>
public static class PixelFont
{
    public const int GlyphWidth = 5;
    public const int GlyphHeight = 7;

    // Each glyph is 35 bits, 5 per row from the top, the leftmost pixel in the highest bit of its row.
    private static readonly Dictionary<char, long> Glyphs = new()
    {
        ['A'] = 0x3A31FC631L,
        ['B'] = 0x7A31F463EL,
        ['C'] = 0x3A308422EL,
        ['D'] = 0x7A318C63EL,
        ['E'] = 0x7E10F421FL,
        ['F'] = 0x7E10F4210L,
        ['G'] = 0x3A30BC62FL,
        ['H'] = 0x4631FC631L,
        ['I'] = 0x38842108EL,
        ['J'] = 0x1C4210A4CL,
        ['K'] = 0x4654C5251L,
        ['L'] = 0x42108421FL,
        ['M'] = 0x4775AC631L,
        ['N'] = 0x4639ACE31L,
        ['O'] = 0x3A318C62EL,
        ['P'] = 0x7A31F4210L,
        ['Q'] = 0x3A318D64DL,
        ['R'] = 0x7A31F5251L,
        ['S'] = 0x3E107043EL,
        ['T'] = 0x7C8421084L,
        ['U'] = 0x46318C62EL,
        ['V'] = 0x46318C544L,
        ['W'] = 0x4631AD6AAL,
        ['X'] = 0x462A22A31L,
        ['Y'] = 0x462A21084L,
        ['Z'] = 0x7C222221FL,
        ['0'] = 0x3A33AE62EL,
        ['1'] = 0x11842108EL,
        ['2'] = 0x3A211111FL,
        ['3'] = 0x7C441062EL,
        ['4'] = 0x08CA97C42L,
        ['5'] = 0x7E1E0862EL,
        ['6'] = 0x1910F462EL,
        ['7'] = 0x7C2222108L,
        ['8'] = 0x3A317462EL,
        ['9'] = 0x3A317844CL,
        ['?'] = 0x3A2111004L,
        ['!'] = 0x108421004L,
        ['+'] = 0x0084F9080L,
        ['-'] = 0x0000F8000L,
    };

    /// <summary>Whether the glyph's pixel (column, row) is set; unknown characters draw as '?'.</summary>
    public static bool IsSet(char c, int column, int row)
    {
        long bits = Glyphs.TryGetValue(char.ToUpperInvariant(c), out long g) ? g : Glyphs['?'];
        int shift = (GlyphHeight - 1 - row) * GlyphWidth + (GlyphWidth - 1 - column);
        return ((bits >> shift) & 1) != 0;
    }

    /// <summary>Paints <paramref name="text"/> centred on a point, each font pixel <paramref name="scale"/> image pixels wide.</summary>
    public static void Draw(PixelImage image, string text, float centreX, float centreY, float scale, Color color)
    {
        float width = (text.Length * (GlyphWidth + 1) - 1) * scale;
        float left = centreX - width / 2f, top = centreY - GlyphHeight * scale / 2f;
        for (int i = 0; i < text.Length; i++)
            for (int row = 0; row < GlyphHeight; row++)
                for (int column = 0; column < GlyphWidth; column++)
                {
                    if (!IsSet(text[i], column, row)) continue;
                    float x0 = left + (i * (GlyphWidth + 1) + column) * scale, y0 = top + row * scale;
                    image.FillShape(Shapes.RoundedRect(x0, y0, x0 + scale, y0 + scale, scale * 0.2f), _ => color,
                        (int)x0 - 1, (int)y0 - 1, (int)(x0 + scale) + 2, (int)(y0 + scale) + 2);
                }
    }
}
