/*
 * Checks how TextLayout turns parsed text into lines and glyph positions: wrapping, alignment,
 * overflow, size fitting, sprites and link hit tests. Nearly all tests go through Lay, which
 * builds a fresh layout from the built-in face, so expected numbers can be worked out by hand from
 * the character count and the font size. Only the last test reads the machine's own fonts, and so
 * must cope with finding none.
 */
using System.Numerics;
using Duskwold.Engine.Typography;

namespace Duskwold.Engine.Tests.Typography;

/// <summary>Uses the built-in face: every character advances 0.6 em, a line is 1 em, the baseline sits 0.8 em down.</summary>
public class TextLayoutTests
{
    private static readonly FontLibrary Fonts = new(FontFamily.Builtin());

    private static TextLayout Lay(string source, float width, float height, TextAlignment alignment = TextAlignment.TopLeft,
        bool wrap = true, TextOverflow overflow = TextOverflow.Overflow, float size = 10f, bool autoSize = false, bool shrink = false)
    {
        var layout = new TextLayout();
        var settings = new TextSettings(Fonts.Default, size, alignment, wrap, overflow, autoSize, 5f, 40f, ShrinkToFit: shrink);
        layout.Build(RichText.Parse(source), settings, width, height, Fonts, sprite => 2f);
        return layout;
    }

    [Fact]
    public void Words_wrap_at_spaces_and_long_words_break_between_characters()
    {
        // 6 units a character: "aaa bb" is 36 wide, "cccccccc" is 48 in a 30-wide rect.
        var layout = Lay("aaa bb cccccccc", 30f, 100f);
        // The space at a wrap adds no width, so "aaa" gives 18 and "bb" 12. Five of the eight c's
        // fill the 30 exactly and the other three take a fourth line of 18.
        Assert.Equal(4, layout.Lines.Count);
        Assert.Equal(new[] { 18f, 12f, 30f, 18f }, layout.Lines.Select(l => l.Width));
        Assert.Equal(new[] { 0f, 10f, 20f, 30f }, layout.Lines.Select(l => l.Top));
        Assert.Equal(40f, layout.Height);
    }

    [Fact]
    public void Explicit_breaks_and_no_wrap()
    {
        // The empty line still counts, with width 0. Without wrapping, "cd efgh" runs to 7 × 6 =
        // 42 past the 10-wide rect, and the widest line gives the layout its width.
        var layout = Lay("ab\n\ncd efgh", 10f, 100f, wrap: false);
        Assert.Equal(new[] { 12f, 0f, 42f }, layout.Lines.Select(l => l.Width));
        Assert.Equal(42f, layout.Width);
    }

    /// <summary>
    /// The block is 18 by 10 in a rect of 56 by 100, which leaves 38 and 90 spare. Centring takes
    /// half of each, 19 and 45; bottom right takes all of it.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.TopLeft, 0f, 0f)]
    [InlineData(TextAlignment.Center, 19f, 45f)]
    [InlineData(TextAlignment.BottomRight, 38f, 90f)]
    [InlineData(TextAlignment.Top, 19f, 0f)]
    public void Alignment_places_the_block_in_the_rect(TextAlignment alignment, float x, float top)
    {
        var layout = Lay("abc", 56f, 100f, alignment);
        Assert.Equal(x, layout.Glyphs[0].X, 3);
        Assert.Equal(top, layout.Glyphs[0].LineTop, 3);
        Assert.Equal(top + 8f, layout.Glyphs[0].Baseline, 3);
    }

    [Theory]
    [InlineData(TextOverflow.Overflow, 3, "")]
    [InlineData(TextOverflow.Truncate, 2, "")]
    [InlineData(TextOverflow.Ellipsis, 2, "…")]
    public void Overflow_modes_drop_lines_that_do_not_fit(TextOverflow overflow, int lines, string tail)
    {
        // Each word is 24 wide and so gets its own line; three lines need 30 but the rect is 25
        // high, so two fit. "bbbb" and an ellipsis come to 24 + 6 = 30, just within the width.
        var layout = Lay("aaaa bbbb cccc", 30f, 25f, overflow: overflow);
        Assert.Equal(lines, layout.Lines.Count);
        Assert.Equal(overflow != TextOverflow.Overflow, layout.IsTruncated);
        string last = string.Concat(layout.Glyphs.Where(g => g.Line == lines - 1).Select(g => char.ConvertFromUtf32(g.Codepoint)));
        Assert.EndsWith(tail, last);
        Assert.True(layout.Lines[^1].Width <= 30f);
    }

    [Fact]
    public void Auto_size_picks_the_largest_size_that_fits()
    {
        // "abcd" at size s is 2.4 s wide: 60 units fits s = 25.
        var layout = Lay("abcd", 60f, 100f, wrap: false, autoSize: true);
        // The search may stop up to half a unit short of 25, but must not go over it. The 26
        // letters below are 78 wide even at size 5, so the floor is used although they do not fit.
        Assert.InRange(layout.FontSize, 24.5f, 25f);
        var tiny = Lay("abcdefghijklmnopqrstuvwxyz", 10f, 10f, wrap: false, autoSize: true);
        Assert.Equal(5f, tiny.FontSize);
    }

    /// <summary>A text that fits keeps its size; one that does not takes the largest smaller size that fits, never
    /// under the least, where it is cut as its overflow says.</summary>
    [Theory]
    [InlineData("abcd", 60f, 100f, false, 20f, 20f, "d")]
    [InlineData("abcdefgh", 60f, 100f, false, 20f, 12.5f, "h")]
    [InlineData("abcd efgh", 30f, 25f, true, 20f, 12.5f, "h")]
    [InlineData("abcd efgh ijkl", 30f, 8f, true, 20f, 5f, "…")]
    public void Shrink_to_fit_keeps_the_size_that_fits_and_shrinks_only_what_does_not(string source, float width, float height, bool wrap, float size, float shown, string last)
    {
        // Eight letters are 4.8 sizes wide, so 60 / 4.8 = 12.5. Two wrapped lines in a height of
        // 25 also give 12.5. In the last case size 5 still needs two lines, 10 high against 8, so
        // the text is cut with an ellipsis.
        var layout = Lay(source, width, height, wrap: wrap, overflow: TextOverflow.Ellipsis, size: size, shrink: true);
        Assert.InRange(layout.FontSize, shown - 0.5f, shown);
        Assert.Equal(last, char.ConvertFromUtf32(layout.Glyphs[^1].Codepoint));
    }

    [Fact]
    public void Sizes_and_sprites_change_advances()
    {
        // "a" takes 6 and the doubled "b" 12, which puts the sprite at 18. The sprite is 2 × 10 =
        // 20 wide at the base size, and the doubled letter raises the line to 20.
        var layout = Lay("a<size=200%>b</size><sprite name=\"coin\">", 500f, 100f);
        Assert.Equal(new[] { 0f, 6f, 18f }, layout.Glyphs.Select(g => g.X));
        Assert.Equal(20f, layout.Glyphs[2].Advance);
        Assert.Equal(20f, layout.Lines[0].Height);
    }

    [Fact]
    public void Links_are_hit_by_point_and_give_their_first_character_box()
    {
        // "see " takes 24, so the link covers x from 24 to 48 and y from 0 to 10. The misses are
        // one point before it and one below it. An index with no link gives null.
        var layout = Lay("see <link=BATTLE_UNIT_7>unit</link> here", 500f, 100f);
        Assert.Equal(0, layout.LinkAt(new Vector2(25f, 5f)));
        Assert.Equal(-1, layout.LinkAt(new Vector2(5f, 5f)));
        Assert.Equal(-1, layout.LinkAt(new Vector2(25f, 15f)));
        Assert.Equal(new LinkGeometry(24f, 30f, 0f, 10f), layout.FirstCharacterOf(0));
        Assert.Null(layout.FirstCharacterOf(3));
    }

    [Fact]
    public void The_system_font_maps_accented_letters_and_punctuation()
    {
        var fonts = FontLibrary.FromSystem();
        var face = fonts.Default.Regular;
        // A machine may offer no usable font and leave the built-in face, where only a plain
        // letter is checked.
        if (face.IsBuiltin)
        {
            Assert.True(face.HasGlyph('A'));
            return;
        }
        Assert.All("é×—→ü", c => Assert.True(face.HasGlyph(c), $"missing {c}"));
        Assert.True(face.Advance('W', 20f) > face.Advance('i', 20f));
        Assert.Same(fonts.Default, fonts.Get("Numbers"));
    }
}
