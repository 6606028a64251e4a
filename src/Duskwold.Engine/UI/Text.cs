using Duskwold.Engine.Typography;

namespace Duskwold.Engine.UI;

/// <summary>
/// A label: rich text (see <see cref="RichText"/>) laid out in the rect with size, auto size, alignment, wrapping
/// and overflow. <see cref="MaxVisibleCharacters"/> shows only the first elements (the typewriter), counted without
/// markup (<see cref="ParsedLength"/>). Parsing and layout are kept until something they depend on changes.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private readonly TextLayout _layout = new();
    private readonly TextLayout _measure = new();
    private TextDraw? _draw;
    private string _text = "";
    private bool _richText = true;
    private RichText? _parsed;
    private bool _parseStale = true;
    private int _parseVersion;
    private TextSettings _layoutSettings;
    private float _layoutWidth = float.NaN, _layoutHeight = float.NaN;
    private int _layoutVersion = -1;
    private TextSettings _measureSettings;
    private float _measureWidth = float.NaN, _measureHeight = float.NaN;
    private int _measureVersion = -1;
    private Func<RichTextSprite, float>? _spriteAspect;

    public string Value
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text) return;
            _text = value;
            _parseStale = true;
            LayoutInputChanged();
        }
    }

    public bool RichText
    {
        get => _richText;
        set { if (_richText != value) { _richText = value; _parseStale = true; LayoutInputChanged(); } }
    }

    public float FontSize { get; set => SetLayoutInput(ref field, value); } = 36f;

    public TextAlignment Alignment { get; set => SetLayoutInput(ref field, value); } = TextAlignment.TopLeft;

    public bool Wrap { get; set => SetLayoutInput(ref field, value); } = true;

    public TextOverflow Overflow { get; set => SetLayoutInput(ref field, value); } = TextOverflow.Overflow;

    public bool AutoSize { get; set => SetLayoutInput(ref field, value); }

    /// <summary>Keeps <see cref="FontSize"/> while the text fits and takes a smaller whole size, down to <see cref="FontSizeMin"/>, only when it does not.</summary>
    public bool ShrinkToFit { get; set => SetLayoutInput(ref field, value); }

    public float FontSizeMin { get; set => SetLayoutInput(ref field, value); } = 10f;

    public float FontSizeMax { get; set => SetLayoutInput(ref field, value); } = 72f;

    public FontStyle Style { get; set => SetLayoutInput(ref field, value); }

    /// <summary>A named font ("Numbers"); null is the default family.</summary>
    public string? FontName { get; set => SetLayoutInput(ref field, value); }

    /// <summary>Extra space between lines, in ems.</summary>
    public float LineSpacing { get; set => SetLayoutInput(ref field, value); }

    /// <summary>Elements shown, from the start (markup not counted).</summary>
    public int MaxVisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>The text parsed, markup removed. One instance per label, parsed again in place when the text changes.</summary>
    public RichText Parsed
    {
        get
        {
            if (!_parseStale && _parsed is not null) return _parsed;
            if (_parsed is null) _parsed = Engine.Typography.RichText.Parse(_text, Resources.Styles, _richText, SceneObject.Engine?.Log);
            else _parsed.Reparse(_text, Resources.Styles, _richText, SceneObject.Engine?.Log);
            _parseStale = false;
            _parseVersion++;
            return _parsed;
        }
    }

    /// <summary>The number of visible elements without markup.</summary>
    public int ParsedLength => Parsed.Length;

    /// <summary>The layout at the current rect (laid out now if anything changed).</summary>
    public TextLayout Layout
    {
        get
        {
            var rect = RectTransform.Rect;
            Build(_layout, Settings(), rect.Width, rect.Height, ref _layoutVersion, ref _layoutSettings, ref _layoutWidth, ref _layoutHeight);
            return _layout;
        }
    }

    /// <summary>The width of the longest line without wrapping.</summary>
    public float PreferredWidth => Measure(float.PositiveInfinity, wrap: false).Width;

    /// <summary>The height of the text wrapped at the current width.</summary>
    public float PreferredHeight => Measure(RectTransform.Rect.Width, Wrap).Height;

    public float MinSize(int axis) => 0f;

    public float PreferredSize(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;

    public float FlexibleSize(int axis) => -1f;

    internal UiResources Resources => UiSystem.Of(SceneObject)?.Resources ?? UiResources.Shared;

    internal override void Draw(UiDrawContext context)
    {
        var layout = Layout;
        if (layout.Glyphs.Count == 0) return;
        var draw = _draw ??= new TextDraw(_layout, Resources.Sprites);
        draw.Scale = context.Scale;
        draw.MaxVisibleCharacters = MaxVisibleCharacters;
        draw.Alpha = context.Alpha;
        context.AddText(RectTransform.Rect, Color, Parsed.PlainText, layout.FontSize, draw);
    }

    private TextLayout Measure(float width, bool wrap)
    {
        var settings = Settings() with { Wrap = wrap, AutoSize = false, ShrinkToFit = false, Overflow = TextOverflow.Overflow };
        Build(_measure, settings, width, float.PositiveInfinity, ref _measureVersion, ref _measureSettings, ref _measureWidth, ref _measureHeight);
        return _measure;
    }

    private void Build(TextLayout layout, in TextSettings settings, float width, float height, ref int builtVersion, ref TextSettings builtSettings, ref float builtWidth, ref float builtHeight)
    {
        var parsed = Parsed;
        if (builtVersion == _parseVersion && builtSettings == settings && builtWidth == width && builtHeight == height) return;
        layout.Build(parsed, settings, width, height, Resources.Fonts, _spriteAspect ??= SpriteAspect);
        builtVersion = _parseVersion;
        builtSettings = settings;
        builtWidth = width;
        builtHeight = height;
    }

    private TextSettings Settings() => new(Resources.Fonts.Get(FontName), FontSize, Alignment, Wrap, Overflow, AutoSize, FontSizeMin, FontSizeMax, Style, LineSpacing, ShrinkToFit);

    private float SpriteAspect(RichTextSprite sprite)
    {
        var found = sprite.Atlas != null ? Resources.Sprites.Get(sprite.Atlas, sprite.Name) : Resources.Sprites.Get(sprite.Name);
        return found?.Aspect ?? 1f;
    }
}
