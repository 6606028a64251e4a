using System.Numerics;

namespace Duskwold.Engine.Typography;

/// <summary>
/// Lays a parsed text out in a rect: word wrapping (a word longer than the line breaks between characters),
/// explicit line breaks, alignment, overflow and auto size. Coordinates are the rect's (origin top-left, y down).
/// The same numbers drive the headless draw list and the window, so both place every glyph alike.
/// </summary>
public sealed class TextLayout
{
    private const string Ellipsis = "…";
    private const float AutoSizeStep = 0.5f;

    private readonly List<PlacedGlyph> _glyphs = new();
    private readonly List<TextLine> _lines = new();

    public IReadOnlyList<PlacedGlyph> Glyphs => _glyphs;

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>The widest line (trailing spaces excluded).</summary>
    public float Width { get; private set; }

    /// <summary>The height of all lines.</summary>
    public float Height { get; private set; }

    /// <summary>The em size used (differs from the settings with auto size).</summary>
    public float FontSize { get; private set; }

    /// <summary>True when lines were dropped for lack of height.</summary>
    public bool IsTruncated { get; private set; }

    /// <summary>Lays <paramref name="text"/> out in a rect of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public void Build(RichText text, in TextSettings settings, float width, float height, FontLibrary fonts, Func<RichTextSprite, float>? spriteAspect = null)
    {
        float size = settings.FontSize;
        if (settings.AutoSize)
            size = LargestFitting(text, settings, Math.Min(settings.MinSize, settings.MaxSize), Math.Max(settings.MinSize, settings.MaxSize), width, height, fonts, spriteAspect);
        else if (settings.ShrinkToFit && settings.MinSize < size)
        {
            Place(text, settings, size, width, fonts, spriteAspect);
            if (!Fits(settings, width, height)) size = LargestWholeFitting(text, settings, size, width, height, fonts, spriteAspect);
        }
        Place(text, settings, size, width, fonts, spriteAspect);
        FontSize = size;
        ApplyOverflow(settings, width, height);
        Align(settings.Alignment, width, height);
    }

    /// <summary>The largest size between <paramref name="low"/> and <paramref name="high"/> at which the text fits (<paramref name="low"/> when none does).</summary>
    private float LargestFitting(RichText text, in TextSettings settings, float low, float high, float width, float height, FontLibrary fonts, Func<RichTextSprite, float>? spriteAspect)
    {
        float size = low;
        while (high - low > AutoSizeStep)
        {
            float mid = (low + high) / 2f;
            Place(text, settings, mid, width, fonts, spriteAspect);
            if (Fits(settings, width, height)) { size = mid; low = mid; }
            else high = mid;
        }
        Place(text, settings, high, width, fonts, spriteAspect);
        return Fits(settings, width, height) ? high : size;
    }

    /// <summary>
    /// The largest whole size under <paramref name="size"/>, down to the least, at which the text fits (the least when
    /// none does). Whole sizes only: a label whose text changes (a count, a time) meets the few sizes the screens
    /// already use, rather than a new fraction of a size each time, which the fonts would measure anew.
    /// </summary>
    private float LargestWholeFitting(RichText text, in TextSettings settings, float size, float width, float height, FontLibrary fonts, Func<RichTextSprite, float>? spriteAspect)
    {
        // Searched by halves, as the free sizes are: a long label shrunk from a large size would otherwise be laid
        // out once for every whole size on the way down.
        float least = MathF.Ceiling(settings.MinSize), most = MathF.Ceiling(size) - 1f;
        while (least < most)
        {
            var mid = MathF.Floor((least + most + 1f) / 2f);
            Place(text, settings, mid, width, fonts, spriteAspect);
            if (Fits(settings, width, height)) least = mid;
            else most = mid - 1f;
        }
        return least;
    }

    /// <summary>The link under a point, or -1.</summary>
    public int LinkAt(Vector2 point)
    {
        foreach (var glyph in _glyphs)
            if (glyph.Link >= 0 && point.X >= glyph.X && point.X < glyph.X + glyph.Advance && point.Y >= glyph.LineTop && point.Y < glyph.LineTop + glyph.LineHeight)
                return glyph.Link;
        return -1;
    }

    /// <summary>The geometry of a link's first laid-out character, or null when none of it is shown.</summary>
    public LinkGeometry? FirstCharacterOf(int link)
    {
        foreach (var glyph in _glyphs)
            if (glyph.Link == link)
                return new LinkGeometry(glyph.X, glyph.X + glyph.Advance, glyph.Baseline - glyph.Face.AscentAt(glyph.Size),
                    glyph.Baseline - glyph.Face.Descender * glyph.Size / glyph.Face.UnitsPerEm);
        return null;
    }

    private bool Fits(in TextSettings settings, float width, float height) =>
        Height <= height + 0.01f && (settings.Wrap ? WidestLine() <= width + 0.01f : Width <= width + 0.01f);

    // Loops, not LINQ: a label whose text changes every frame lays out every frame.
    private float WidestLine()
    {
        float widest = 0f;
        foreach (var line in _lines) widest = Math.Max(widest, line.Width);
        return widest;
    }

    private void Place(RichText text, in TextSettings settings, float baseSize, float width, FontLibrary fonts, Func<RichTextSprite, float>? spriteAspect)
    {
        _glyphs.Clear();
        _lines.Clear();
        IsTruncated = false;
        bool wrap = settings.Wrap && width > 0f;
        float x = 0f;
        int lineStart = 0, breakAfter = -1;
        for (int i = 0; i < text.Length; i++)
        {
            var element = text.Elements[i];
            var format = text.Formats[element.FormatIndex];
            var glyph = Measure(element, i, format, settings, baseSize, fonts, spriteAspect);
            if (element.Codepoint == '\n')
            {
                _glyphs.Add(glyph with { X = x, Advance = 0f });
                EndLine(lineStart, _glyphs.Count, settings, baseSize);
                lineStart = _glyphs.Count;
                x = 0f;
                breakAfter = -1;
                continue;
            }
            if (wrap && !glyph.IsWhiteSpace && x + glyph.Advance > width && _glyphs.Count > lineStart)
            {
                int breakAt = breakAfter >= 0 ? breakAfter : _glyphs.Count;
                EndLine(lineStart, breakAt, settings, baseSize);
                lineStart = breakAt;
                x = 0f;
                for (int j = breakAt; j < _glyphs.Count; j++)
                {
                    _glyphs[j] = _glyphs[j] with { X = x };
                    x += _glyphs[j].Advance;
                }
                breakAfter = -1;
            }
            _glyphs.Add(glyph with { X = x });
            x += glyph.Advance;
            if (glyph.IsWhiteSpace) breakAfter = _glyphs.Count;
        }
        EndLine(lineStart, _glyphs.Count, settings, baseSize);
    }

    private PlacedGlyph Measure(RichTextElement element, int index, in RichTextFormat format, in TextSettings settings, float baseSize, FontLibrary fonts, Func<RichTextSprite, float>? spriteAspect)
    {
        var family = format.FontName == null ? settings.Family : fonts.Get(format.FontName);
        var face = family.Face(settings.Style | format.Style);
        float size = format.SizeFor(baseSize);
        float advance = element.Sprite != null
            ? size * Math.Max(0f, spriteAspect?.Invoke(element.Sprite) ?? 1f)
            : element.Codepoint == '\t' ? 4f * face.Advance(' ', size) : face.Advance(element.Codepoint, size);
        advance += format.CharacterSpacing;
        var color = element.Sprite != null ? format.Color ?? Color.White : format.Color;
        return new PlacedGlyph(index, element.Codepoint, element.Sprite, face, size, 0f, 0f, 0f, Math.Max(0f, advance),
            face.LineHeightAt(size), color, format.Link, 0);
    }

    private void EndLine(int start, int end, in TextSettings settings, float baseSize)
    {
        float top = _lines.Count == 0 ? 0f : _lines[^1].Top + _lines[^1].Height;
        float ascent = 0f, height = 0f, width = 0f;
        for (int i = start; i < end; i++)
        {
            var glyph = _glyphs[i];
            ascent = Math.Max(ascent, glyph.Face.AscentAt(glyph.Size));
            height = Math.Max(height, glyph.LineHeight);
            if (!glyph.IsWhiteSpace) width = glyph.X + glyph.Advance;
        }
        if (end == start)
        {
            var face = settings.Family.Face(settings.Style);
            ascent = face.AscentAt(baseSize);
            height = face.LineHeightAt(baseSize);
        }
        height += settings.LineSpacing * baseSize;
        int line = _lines.Count;
        for (int i = start; i < end; i++) _glyphs[i] = _glyphs[i] with { LineTop = top, Baseline = top + ascent, LineHeight = height, Line = line };
        _lines.Add(new TextLine(start, end, width, top, height, top + ascent));
        Height = top + height;
        Width = WidestLine();
    }

    private void ApplyOverflow(in TextSettings settings, float width, float height)
    {
        if (settings.Overflow == TextOverflow.Overflow || _lines.Count <= 1 || Height <= height + 0.01f) return;
        int keep = 1;
        while (keep < _lines.Count && _lines[keep].Top + _lines[keep].Height <= height + 0.01f) keep++;
        if (keep >= _lines.Count) return;
        IsTruncated = true;
        _glyphs.RemoveRange(_lines[keep].Start, _glyphs.Count - _lines[keep].Start);
        _lines.RemoveRange(keep, _lines.Count - keep);
        if (settings.Overflow == TextOverflow.Ellipsis) AppendEllipsis(width);
        Height = _lines[^1].Top + _lines[^1].Height;
        Width = WidestLine();
    }

    private void AppendEllipsis(float width)
    {
        var last = _lines[^1];
        if (last.End == last.Start) return;
        var model = _glyphs[last.End - 1];
        float dots = model.Face.Advance(Ellipsis[0], model.Size);
        float limit = width > 0f ? width : last.Width + dots;
        int end = last.End;
        while (end > last.Start && (_glyphs[end - 1].IsWhiteSpace || _glyphs[end - 1].X + _glyphs[end - 1].Advance + dots > limit)) end--;
        _glyphs.RemoveRange(end, _glyphs.Count - end);
        float x = end > last.Start ? _glyphs[end - 1].X + _glyphs[end - 1].Advance : 0f;
        _glyphs.Add(model with { Element = -1, Codepoint = Ellipsis[0], Sprite = null, X = x, Advance = dots, Link = -1 });
        _lines[^1] = last with { End = _glyphs.Count, Width = x + dots };
    }

    private void Align(TextAlignment alignment, float width, float height)
    {
        float horizontal = alignment switch
        {
            TextAlignment.Top or TextAlignment.Center or TextAlignment.Bottom => 0.5f,
            TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => 1f,
            _ => 0f,
        };
        float vertical = alignment switch
        {
            TextAlignment.Left or TextAlignment.Center or TextAlignment.Right => 0.5f,
            TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => 1f,
            _ => 0f,
        };
        float dy = (height - Height) * vertical;
        for (int l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            float dx = (width - line.Width) * horizontal;
            for (int i = line.Start; i < line.End; i++)
            {
                var g = _glyphs[i];
                _glyphs[i] = g with { X = g.X + dx, LineTop = g.LineTop + dy, Baseline = g.Baseline + dy };
            }
            _lines[l] = line with { Top = line.Top + dy, Baseline = line.Baseline + dy };
        }
    }
}
