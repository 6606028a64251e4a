/*
 * Turns marked-up text into flat lists that layout walks by index: elements in reading order, the
 * formats they point to, and link ranges counted in elements. Reparse drives it: it clears the
 * lists, resets the kept Parser, runs it over the source, closes an open link and then derives
 * PlainText. Run hands tags to ApplyTag and characters to AddCharacter; tags change stacks and
 * counters, which Refresh folds into the current format. Style tags call Run again on the sheet's
 * markup with the same state. The lists are refilled in place, so a caller holding one sees it
 * change at the next Reparse.
 */
using System.Globalization;
using System.Text;

namespace Duskwold.Engine.Typography;

/// <summary>
/// A text with its markup parsed: visible elements (characters and inline sprites), their formats and the link runs.
/// Supported tags: b, i, color, size, cspace, font, link, style, sprite and noparse. A malformed or unknown tag is
/// kept as text; a closing tag with nothing open is dropped (texts emit a stray &lt;/style&gt; on purpose).
/// </summary>
public sealed class RichText
{
    /// <summary>
    /// Counts the '&lt;' itself, so the '&gt;' may stand at most 127 characters after it, which
    /// leaves 126 for the content.
    /// </summary>
    private const int MaxTagLength = 128;
    /// <summary>
    /// Limits styles expanded from within other styles' markup, not tags nested in the text itself,
    /// which run at depth 0.
    /// </summary>
    private const int MaxStyleDepth = 4;

    private static readonly Dictionary<string, Color> NamedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.Black, ["white"] = Color.White, ["red"] = Color.Red, ["green"] = Color.Green,
        ["blue"] = Color.Blue, ["yellow"] = Color.Yellow, ["orange"] = new(1f, 0.5f, 0f), ["purple"] = new(0.63f, 0.13f, 0.94f),
    };

    private readonly List<RichTextElement> _elements = new();
    /// <summary>
    /// May hold equal entries: in "a&lt;b&gt;&lt;/b&gt;c" both letters are plain, yet c gets an
    /// entry of its own because the format changed in between.
    /// </summary>
    private readonly List<RichTextFormat> _formats = new();
    private readonly List<RichTextLink> _links = new();

    private Parser? _parser;

    private RichText(string source) => Source = source;

    /// <summary>The text as given, markup included.</summary>
    public string Source { get; private set; }

    /// <summary>The visible characters without markup; an inline sprite is U+FFFC.</summary>
    public string PlainText { get; private set; } = "";

    public IReadOnlyList<RichTextElement> Elements => _elements;

    public IReadOnlyList<RichTextFormat> Formats => _formats;

    public IReadOnlyList<RichTextLink> Links => _links;

    /// <summary>The number of visible elements: the parsed length without markup.</summary>
    public int Length => _elements.Count;

    /// <summary>
    /// The index must lie in 0..Length-1; it is not checked here, whereas LinkAt checks before
    /// calling.
    /// </summary>
    public RichTextFormat FormatOf(int element) => _formats[_elements[element].FormatIndex];

    /// <summary>Parses <paramref name="text"/>; with <paramref name="richText"/> false every character is literal.</summary>
    public static RichText Parse(string? text, TextStyleSheet? styles = null, bool richText = true, Log? log = null)
    {
        var result = new RichText("");
        result.Reparse(text, styles, richText, log);
        return result;
    }

    /// <summary>Parses a new text into this instance, reusing its lists and parser: a label whose text changes every
    /// frame (a counter) then allocates nothing for plain text.</summary>
    internal void Reparse(string? text, TextStyleSheet? styles, bool richText, Log? log)
    {
        _elements.Clear();
        _formats.Clear();
        _links.Clear();
        Source = text ?? "";
        // The parser outlives one text, so the style sheet and log given to its constructor serve
        // the first text alone; Reset replaces them for later ones.
        var parser = _parser ??= new Parser(this, styles, log);
        parser.Reset(styles, log);
        parser.Run(Source, richText, 0);
        parser.Finish();
        PlainText = BuildPlain();
    }

    /// <summary>Makes outside text (a player's name) show literally inside rich text: every '&lt;' stays a character.</summary>
    public static string Escape(string? text) =>
        string.IsNullOrEmpty(text) ? "" : text.Replace("<", "<noparse><</noparse>", StringComparison.Ordinal);

    /// <summary>The link at an element index, or null.</summary>
    public RichTextLink? LinkAt(int element)
    {
        // The casts turn a negative index into a huge one, so a single comparison covers both
        // ends. The ellipsis glyph of TextLayout carries element -1 and gets null here.
        if ((uint)element >= (uint)_elements.Count) return null;
        int link = FormatOf(element).Link;
        return link >= 0 ? _links[link] : null;
    }

    /// <summary>The visible characters; the source itself when it had no markup (nothing to build then).</summary>
    private string BuildPlain()
    {
        if (SameAsSource()) return Source;
        var builder = new StringBuilder(_elements.Count);
        foreach (var element in _elements)
        {
            // A codepoint above U+FFFF takes two chars, so after one an index into PlainText runs
            // ahead of the element index.
            if (element.Codepoint <= 0xFFFF) builder.Append((char)element.Codepoint);
            else builder.Append(char.ConvertFromUtf32(element.Codepoint));
        }
        return builder.ToString();
    }

    private bool SameAsSource()
    {
        // Equal counts are not enough: a lone surrogate keeps the count but becomes U+FFFD, and a
        // style's markup can add as many characters as its tags remove. The loop settles those
        // cases.
        if (_elements.Count != Source.Length) return false;
        for (int i = 0; i < _elements.Count; i++)
            if (_elements[i].Codepoint != Source[i]) return false;
        return true;
    }

    private sealed class Parser(RichText target, TextStyleSheet? styles, Log? log)
    {
        /// <summary>
        /// A stack for each kind of value lets a closing tag restore the enclosing one and lets
        /// tags overlap: in "&lt;color=red&gt;&lt;size=20&gt;&lt;/color&gt;x" the x loses the red
        /// but keeps size 20.
        /// </summary>
        private readonly Stack<Color> _colors = new();
        private readonly Stack<(float Scale, float? Absolute)> _sizes = new();
        private readonly Stack<float> _spacings = new();
        private readonly Stack<string> _fonts = new();
        private readonly Stack<string> _styles = new();
        /// <summary>
        /// Bold and italic are counted, so in "&lt;b&gt;&lt;b&gt;x&lt;/b&gt;y&lt;/b&gt;" the y is
        /// still bold. _link is an index into the target's links, -1 when none is open.
        /// </summary>
        private int _bold, _italic, _link = -1;
        private RichTextFormat _current = RichTextFormat.Plain;
        /// <summary>
        /// Index of _current in the target's formats, or -1 while no element has used it yet.
        /// </summary>
        private int _currentIndex = -1;

        /// <summary>Back to the start state for another text.</summary>
        public void Reset(TextStyleSheet? sheet, Log? logger)
        {
            styles = sheet;
            log = logger;
            _colors.Clear();
            _sizes.Clear();
            _spacings.Clear();
            _fonts.Clear();
            _styles.Clear();
            _bold = _italic = 0;
            _link = -1;
            _current = RichTextFormat.Plain;
            _currentIndex = -1;
        }

        /// <summary>
        /// Walks one piece of markup: the source at depth 0, or a style's opening or closing markup
        /// at a greater depth. Stacks and counters carry over between these calls, which is how a
        /// style's tags reach the text after it.
        /// </summary>
        public void Run(string text, bool richText, int depth)
        {
            int i = 0;
            while (i < text.Length)
            {
                if (richText && text[i] == '<')
                {
                    if (StartsWith(text, i, "<noparse>"))
                    {
                        // The 9 and 10 are the lengths of the opening and closing tag. The first
                        // closing tag ends the block, and without one the rest of the text is
                        // literal.
                        int close = text.IndexOf("</noparse>", i + 9, StringComparison.OrdinalIgnoreCase);
                        int end = close < 0 ? text.Length : close;
                        AddLiteral(text, i + 9, end);
                        i = close < 0 ? text.Length : close + 10;
                        continue;
                    }
                    int tagEnd = FindTagEnd(text, i);
                    // A refused tag falls through to AddCharacter, which shows its '<' and moves
                    // on by one. In "1 < 2 <b>x</b>" the first '<' is text and the bold still
                    // applies.
                    if (tagEnd > 0 && ApplyTag(text.Substring(i + 1, tagEnd - i - 1), depth))
                    {
                        i = tagEnd + 1;
                        continue;
                    }
                }
                i += AddCharacter(text, i);
            }
        }

        /// <summary>Ends a link left open at the end of the text.</summary>
        public void Finish() => CloseLink();

        /// <summary>
        /// Finds the closing '&gt;' or gives -1. Quotes are not considered, so a '&gt;' inside a
        /// quoted value ends the tag too. "&lt;&gt;" is refused, which guarantees ApplyTag a
        /// non-empty content.
        /// </summary>
        private static int FindTagEnd(string text, int open)
        {
            int limit = Math.Min(text.Length, open + MaxTagLength);
            for (int j = open + 1; j < limit; j++)
            {
                if (text[j] == '>') return j > open + 1 ? j : -1;
                if (text[j] == '<') return -1;
            }
            return -1;
        }

        private static bool StartsWith(string text, int at, string value) =>
            string.CompareOrdinal(text, at, value, 0, value.Length) == 0 ||
            (text.Length - at >= value.Length && text.AsSpan(at, value.Length).Equals(value, StringComparison.OrdinalIgnoreCase));

        private void AddLiteral(string text, int start, int end)
        {
            for (int i = start; i < end;) i += AddCharacter(text, i);
        }

        /// <summary>
        /// Adds one element and returns how many chars it consumed: 2 for a surrogate pair, else 1.
        /// A '\r' is consumed without an element, so "\r\n" leaves a single line break.
        /// </summary>
        private int AddCharacter(string text, int at)
        {
            int codepoint = char.IsSurrogatePair(text, at) ? char.ConvertToUtf32(text, at) : text[at];
            if (char.IsSurrogate(text[at]) && !char.IsSurrogatePair(text, at)) codepoint = 0xFFFD;
            if (codepoint != '\r') Add(new RichTextElement(codepoint, null, FormatIndex()));
            return codepoint > 0xFFFF ? 2 : 1;
        }

        private void Add(RichTextElement element) => target._elements.Add(element);

        /// <summary>
        /// Stores the format when its first element arrives, so tags with no character between them
        /// leave no unused entries.
        /// </summary>
        private int FormatIndex()
        {
            if (_currentIndex < 0)
            {
                target._formats.Add(_current);
                _currentIndex = target._formats.Count - 1;
            }
            return _currentIndex;
        }

        /// <summary>
        /// Rebuilds the format from the tops of the stacks. Values replace rather than multiply:
        /// "&lt;size=50%&gt;&lt;size=50%&gt;" gives scale 0.5, not 0.25. An unchanged format keeps
        /// its stored index.
        /// </summary>
        private void Refresh()
        {
            var format = new RichTextFormat(
                _colors.Count > 0 ? _colors.Peek() : null,
                _sizes.Count > 0 ? _sizes.Peek().Scale : 1f,
                _sizes.Count > 0 ? _sizes.Peek().Absolute : null,
                (_bold > 0 ? FontStyle.Bold : 0) | (_italic > 0 ? FontStyle.Italic : 0),
                _spacings.Count > 0 ? _spacings.Peek() : 0f,
                _fonts.Count > 0 ? _fonts.Peek() : null,
                _link);
            if (format == _current) return;
            _current = format;
            _currentIndex = -1;
        }

        /// <summary>Applies one tag; false means it is not a tag we know in a form we accept (so it is shown as text).</summary>
        private bool ApplyTag(string content, int depth)
        {
            if (content[0] == '/') return Close(content[1..].Trim());
            var tag = Tag.Read(content);
            if (tag == null) return false;
            string name = tag.Value.Name;
            string? value = tag.Value.Value;
            // The checks stand before the calls that change state, so a refused tag leaves the
            // parser as it was. "<b=1>" is refused for its value and shows as text.
            bool ok = name switch
            {
                "b" => value == null && Count(ref _bold, +1),
                "i" => value == null && Count(ref _italic, +1),
                "color" => TryColor(value, out var color) && Push(_colors, color),
                "size" => TrySize(value, out var size) && Push(_sizes, size),
                "cspace" => TryNumber(value, out float spacing) && Push(_spacings, spacing),
                "font" => !string.IsNullOrEmpty(value) && Push(_fonts, value),
                "link" => value != null && OpenLink(value),
                "style" => !string.IsNullOrEmpty(value) && OpenStyle(value, depth),
                "sprite" => AddSprite(value, tag.Value.Attribute("name")),
                _ => false,
            };
            if (ok) Refresh();
            return ok;
        }

        /// <summary>
        /// Unwinds just the named kind, and does nothing when none is open. Names outside the list,
        /// such as a stray "&lt;/noparse&gt;", return false and stay visible.
        /// </summary>
        private bool Close(string name)
        {
            switch (name.ToLowerInvariant())
            {
                case "b": if (_bold > 0) _bold--; break;
                case "i": if (_italic > 0) _italic--; break;
                case "color": _colors.TryPop(out _); break;
                case "size": _sizes.TryPop(out _); break;
                case "cspace": _spacings.TryPop(out _); break;
                case "font": _fonts.TryPop(out _); break;
                case "link": CloseLink(); break;
                case "style":
                    // The style is popped before its closing markup runs, so a "</style>" in that
                    // markup would close the next outer style.
                    if (_styles.TryPop(out var style) && styles != null && styles.TryGet(style, out _, out var close))
                        Run(close, true, _styles.Count + 1);
                    break;
                default: return false;
            }
            Refresh();
            return true;
        }

        /// <summary>
        /// Links do not nest: "&lt;link=a&gt;xy&lt;link=b&gt;z&lt;/link&gt;w&lt;/link&gt;" gives a
        /// the elements 0 to 2, b 2 to 3, and w no link. End is provisional until CloseLink sets
        /// it.
        /// </summary>
        private bool OpenLink(string id)
        {
            CloseLink();
            target._links.Add(new RichTextLink(id, target._elements.Count, target._elements.Count));
            _link = target._links.Count - 1;
            return true;
        }

        private void CloseLink()
        {
            if (_link < 0) return;
            target._links[_link] = target._links[_link] with { End = target._elements.Count };
            _link = -1;
        }

        private bool OpenStyle(string name, int depth)
        {
            // Past the limit the tag is swallowed, neither shown nor expanded. A style whose
            // opening markup is just its own tag thus expands four times, at depths 0 to 3.
            if (depth >= MaxStyleDepth) return true;
            // An unknown style is pushed as well, so its closing tag pops this entry and not that
            // of an enclosing style.
            _styles.Push(name);
            if (styles != null && styles.TryGet(name, out var open, out _)) Run(open, true, depth + 1);
            else log?.Warning($"#Text# Unknown text style \"{name}\"");
            return true;
        }

        private bool AddSprite(string? value, string? name)
        {
            // With a name attribute the main value is the atlas: "<sprite=statuses_atlas
            // name=fire>" is fire in that atlas, while "<sprite=fire>" is fire with a null atlas.
            string? spriteName = name ?? value;
            if (string.IsNullOrEmpty(spriteName)) return false;
            string? atlas = name != null ? value : null;
            Add(new RichTextElement(RichTextElement.SpriteCodepoint, new RichTextSprite(spriteName, string.IsNullOrEmpty(atlas) ? null : atlas), FormatIndex()));
            return true;
        }

        private static bool Count(ref int counter, int delta)
        {
            counter += delta;
            return true;
        }

        /// <summary>
        /// Returns true, like Count, so that it can follow a check with &amp;&amp; in ApplyTag's
        /// switch.
        /// </summary>
        private static bool Push<T>(Stack<T> stack, T value)
        {
            stack.Push(value);
            return true;
        }

        private static bool TryColor(string? value, out Color color)
        {
            color = Color.White;
            if (string.IsNullOrEmpty(value)) return false;
            if (value[0] == '#') return Color.TryParseHex(value, out color);
            return NamedColors.TryGetValue(value, out color);
        }

        /// <summary>
        /// Yields a scale or an absolute size: "50%" becomes (0.5, null), "24" and "24px" become
        /// (1, 24). Zero is accepted, negative sizes are not.
        /// </summary>
        private static bool TrySize(string? value, out (float, float?) size)
        {
            size = (1f, null);
            if (string.IsNullOrEmpty(value)) return false;
            if (value.EndsWith('%'))
            {
                if (!TryNumber(value[..^1], out float percent) || percent < 0) return false;
                size = (percent / 100f, null);
                return true;
            }
            if (!TryNumber(value.EndsWith("px", StringComparison.OrdinalIgnoreCase) ? value[..^2] : value, out float absolute) || absolute < 0) return false;
            size = (1f, absolute);
            return true;
        }

        /// <summary>
        /// The invariant culture keeps "1.5" the same number under every system locale. The finite
        /// check refuses NaN and overflow such as "1e40", which would otherwise spread into the
        /// layout's positions.
        /// </summary>
        private static bool TryNumber(string? value, out float number) =>
            float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && float.IsFinite(number);
    }

    /// <summary>A tag's name, main value and attributes: name[=value] [key=value ...], values optionally quoted.</summary>
    private readonly record struct Tag(string Name, string? Value, List<(string Key, string Value)>? Attributes)
    {
        /// <summary>
        /// A missing key gives null, since the default tuple's Value is null; of repeated keys the
        /// first wins.
        /// </summary>
        public string? Attribute(string key) =>
            Attributes?.FirstOrDefault(a => string.Equals(a.Key, key, StringComparison.OrdinalIgnoreCase)).Value;

        /// <summary>
        /// Reads the whole content or returns null, so trailing junk makes the tag plain text: "b
        /// x" fails because x has no '='. Trailing spaces are allowed.
        /// </summary>
        public static Tag? Read(string content)
        {
            int i = 0;
            string? name = ReadWord(content, ref i);
            if (name == null) return null;
            string? value = null;
            if (i < content.Length && content[i] == '=')
            {
                i++;
                value = ReadValue(content, ref i);
                if (value == null) return null;
            }
            List<(string, string)>? attributes = null;
            while (true)
            {
                while (i < content.Length && content[i] == ' ') i++;
                if (i >= content.Length) break;
                string? key = ReadWord(content, ref i);
                if (key == null || i >= content.Length || content[i] != '=') return null;
                i++;
                string? attributeValue = ReadValue(content, ref i);
                if (attributeValue == null) return null;
                (attributes ??= new()).Add((key, attributeValue));
            }
            // Attributes are accepted on sprite alone; on another tag they make it text.
            if (attributes != null && !name.Equals("sprite", StringComparison.OrdinalIgnoreCase)) return null;
            return new Tag(name.ToLowerInvariant(), value, attributes);
        }

        private static string? ReadWord(string content, ref int i)
        {
            int start = i;
            while (i < content.Length && (char.IsLetterOrDigit(content[i]) || content[i] == '-' || content[i] == '_')) i++;
            return i > start ? content[start..i] : null;
        }

        /// <summary>
        /// An unquoted value ends at a space, so a font name with spaces needs quotes: in
        /// "font=DejaVu Sans" the second word is read as a key without '=' and the tag is refused.
        /// Quoted values may be empty, unquoted ones may not.
        /// </summary>
        private static string? ReadValue(string content, ref int i)
        {
            if (i >= content.Length) return null;
            char quote = content[i];
            if (quote is '"' or '\'')
            {
                int close = content.IndexOf(quote, i + 1);
                if (close < 0) return null;
                string quoted = content[(i + 1)..close];
                i = close + 1;
                return quoted;
            }
            int start = i;
            while (i < content.Length && content[i] != ' ') i++;
            return i > start ? content[start..i] : null;
        }
    }
}
