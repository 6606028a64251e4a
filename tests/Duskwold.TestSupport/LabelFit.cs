using System.Drawing;
using Duskwold.Engine.UI;

namespace Duskwold.TestSupport;

/// <summary>
/// Whether the labels of the last drawn frame read whole, from the engine's own layout of their glyphs: none ends in
/// "…" (cut by its box, or cut before it was written), no figure is broken over lines, and none reaches past its own box.
/// </summary>
public static partial class LabelFit
{
    /// <summary>How far a drawn text may reach past a box before it reads as cut: a pixel of anti-aliasing.</summary>
    public const float Slack = 1.5f;

    /// <summary>How far up or down, as a share of the type's size, a face's box may reach past a snug box: the box
    /// of a line is taller than the ink of its letters.</summary>
    public const float LineSlack = 0.25f;

    /// <summary>Each drawn label that does not read whole, with what is wrong with it.</summary>
    public static IEnumerable<(VisibleElement Label, string Fault)> Misfits(IReadOnlyList<VisibleElement> visible)
    {
        foreach (var element in visible)
        {
            if (element.Text is not { Length: > 0 } shown || Drawn(element) is not { } drawn) continue;
            var text = element.Object.GetComponent<Text>()!;
            var glyphs = text.Layout.Glyphs;
            var trimmed = shown.TrimEnd();
            if (glyphs.Count > 0 && glyphs[^1] is { Codepoint: '…', Element: < 0 } || trimmed.EndsWith('…') || trimmed.EndsWith("...", StringComparison.Ordinal))
            {
                yield return (element, "ends in an ellipsis");
                continue;
            }
            if (text.Layout.Lines.Count > 1 && Figure().IsMatch(trimmed))
            {
                yield return (element, $"breaks a figure over {text.Layout.Lines.Count} lines");
                continue;
            }
            var down = text.Layout.FontSize * LineSlack * element.ScreenRect.Height / Math.Max(1f, text.RectTransform.Rect.Height);
            if (!Within(drawn, element.ScreenRect, down))
                yield return (element, $"runs outside its box: drawn at {drawn}, its box {element.ScreenRect}");
        }
    }

    /// <summary>Where the text's glyphs are drawn on the window, from the engine's own layout of it.</summary>
    public static RectangleF? Drawn(VisibleElement element)
    {
        if (element.Object.GetComponent<Text>() is not { } text) return null;
        var rect = text.RectTransform.Rect;
        if (rect.Width <= 0 || rect.Height <= 0) return null;
        var glyphs = text.Layout.Glyphs.Where(g => !g.IsWhiteSpace).ToList();
        var visible = Math.Min(glyphs.Count, Math.Max(0, text.MaxVisibleCharacters));
        if (visible == 0) return null;
        var drawn = glyphs.Take(visible).ToList();
        float left = drawn.Min(g => g.X), right = drawn.Max(g => g.X + g.Advance);
        float top = drawn.Min(g => g.GlyphTop), bottom = drawn.Max(g => g.GlyphTop + g.GlyphHeight);
        float sx = element.ScreenRect.Width / rect.Width, sy = element.ScreenRect.Height / rect.Height;
        return new RectangleF(element.ScreenRect.X + left * sx, element.ScreenRect.Y + top * sy, (right - left) * sx, (bottom - top) * sy);
    }

    /// <summary>An amount, a factor or a rate as the screens write them ("11.12 k", "x2", "+60/min", "-3/min"): read as one word.</summary>
    [System.Text.RegularExpressions.GeneratedRegex(@"^[+\-x]?[\d.,]+( ?[A-Za-z]{1,3})?(/[a-z]+)?%?$")]
    private static partial System.Text.RegularExpressions.Regex Figure();

    /// <summary>Whether <paramref name="inner"/> lies in <paramref name="outer"/>, a pixel across and <paramref name="down"/> up and down spared.</summary>
    public static bool Within(RectangleF inner, RectangleF outer, float down = Slack) =>
        inner.Left >= outer.Left - Slack && inner.Right <= outer.Right + Slack && inner.Top >= outer.Top - down && inner.Bottom <= outer.Bottom + down;
}
