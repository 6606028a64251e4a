/*
 * Builds a bubble of stacked parts once and refills it at each show. Create puts the text rows and
 * two pooled lists under a vertical layout, inside the frame and arrows that BubbleTooltipWidget
 * builds. ShowAt turns an element into a point and calls Show, which fills the parts, has Stack
 * size the bubble and leaves placement and animation to the base class. Filling has to come before
 * Stack, which measures the description and counts the list lines just set.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Color = global::Duskwold.Engine.Color;
using Text = global::Duskwold.Engine.UI.Text;

namespace Duskwold.UI.Framework.Widgets.Tooltips;

/// <summary>
/// The bonuses tooltip: a figure's breakdown in a bubble above a point: its title, the figure with its icon, a
/// description, the base value, then the bonuses and the multipliers that make it (a list without lines says so).
/// The bubble grows with what it holds.
/// </summary>
public sealed class BonusesTooltipWidget : BubbleTooltipWidget
{
    public const float BubbleWidth = 600f;
    public const float Padding = 22f;
    public const float LineHeight = 52f;
    /// <summary>
    /// Serves both as the layout's spacing and in Stack's sum; if the two differed, the bubble
    /// would no longer fit its parts.
    /// </summary>
    public const float Gap = 8f;

    public Text? TitleLabel { get; private set; }
    private Image? _headerIcon;
    private Text? _headerAmountLabel;
    public Text? DescriptionLabel { get; private set; }
    private Image? _baseIcon;
    private Text? _baseLabel;
    private Text? _baseAmountLabel;
    private CombatTooltipBonusesMultipliersPool? _bonusesPool;
    private CombatTooltipBonusesMultipliersPool? _multipliersPool;

    public string Title => TitleLabel?.Value ?? "";

    /// <summary>
    /// The tooltip comes back hidden, with its model texts empty until Show. The height of 300 is a
    /// starting value that Stack replaces.
    /// </summary>
    public static BonusesTooltipWidget Create(SceneObject parent)
    {
        var tooltip = Build<BonusesTooltipWidget>(parent, "BonusesTooltip", new Vector2(BubbleWidth, 300f), out var face);
        // 600 - 2 * 22 = 556, the width left inside the padding. The icons are offset from half of
        // it, so the header icon stands at x = -278 + 24 = -254.
        const float inner = BubbleWidth - 2f * Padding;
        var bubble = UiKit.Inset(UiKit.Child(face, "Content"), Padding, Padding, Padding, Padding);
        CombatTooltipBonusesMultipliersPool.Stacked(bubble).Spacing = Gap;
        tooltip.TitleLabel = Line(bubble, "Title", UiKit.BodySize, Color.White, FontStyle.Bold, TextAlignment.Center);
        var header = Row(bubble, "Header");
        tooltip._headerIcon = UiKit.Icon(header, "Icon", "icon_interrogant", new Vector2(-inner / 2f + 24f, 0f), 44f);
        tooltip._headerAmountLabel = UiKit.Label(UiKit.Inset(UiKit.Child(header, "Amount"), 60f, 0f, 0f, 0f), "", UiKit.BodySize, UiPalette.KingdomGold);
        tooltip._headerAmountLabel.Style = FontStyle.Bold;
        tooltip._headerAmountLabel.Alignment = TextAlignment.Left;
        tooltip.DescriptionLabel = Line(bubble, "Description", UiKit.SmallSize, UiPalette.ParchmentLight, FontStyle.Regular, TextAlignment.Left);
        // Wrapping lets the description take several lines; Stack then gives it the height it asks
        // for.
        tooltip.DescriptionLabel.Wrap = true;
        var baseRow = Row(bubble, "Base");
        tooltip._baseIcon = UiKit.Icon(baseRow, "Icon", "icon_interrogant", new Vector2(-inner / 2f + 20f, 0f), 36f);
        tooltip._baseLabel = UiKit.Label(UiKit.Anchored(baseRow, "Label", new Vector2(0.1f, 0f), new Vector2(0.72f, 1f)), "", UiKit.SmallSize, UiPalette.ParchmentLight);
        tooltip._baseLabel.Alignment = TextAlignment.Left;
        tooltip._baseAmountLabel = UiKit.Label(UiKit.Anchored(baseRow, "Amount", new Vector2(0.72f, 0f), Vector2.One), "", UiKit.SmallSize, Color.White);
        tooltip._baseAmountLabel.Alignment = TextAlignment.Right;
        tooltip._baseAmountLabel.Style = FontStyle.Bold;
        tooltip._bonusesPool = CombatTooltipBonusesMultipliersPool.Create(bubble, "Bonuses", "Bonuses", "No bonuses", inner);
        tooltip._multipliersPool = CombatTooltipBonusesMultipliersPool.Create(bubble, "Multipliers", "Multipliers", "No multipliers", inner);
        return tooltip;
    }

    /// <summary>
    /// The position is in units from the screen's centre, as PositionOf returns it. Calling this
    /// while the tooltip is open overwrites the texts, reuses the list rows and restarts the
    /// growth.
    /// </summary>
    public void Show(Vector2 position, IBonusesTooltipUIModel model)
    {
        SetText(TitleLabel, model.TitleFormatted);
        SetText(_headerAmountLabel, model.HeaderAmountFormatted);
        SetText(DescriptionLabel, model.DescriptionFormatted);
        SetText(_baseLabel, model.BaseFormatted);
        SetText(_baseAmountLabel, model.BaseAmountFormatted);
        UiKit.NamedOrHidden(_headerIcon, model.HeaderIcon);
        UiKit.NamedOrHidden(_baseIcon, model.BaseIcon);
        _bonusesPool?.SetData(model.BonusesList);
        _multipliersPool?.SetData(model.MultipliersList);
        // Runs before the placement so that the bubble has its new size when it appears.
        Stack();
        PlaceAndShow(position, showUp: true);
    }

    /// <summary>The two lists live and go with the tooltip.</summary>
    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _bonusesPool?.Initialize();
        _multipliersPool?.Initialize();
    }

    protected override void DisposeInternal()
    {
        // The base stops a running animation before the lists destroy their rows.
        base.DisposeInternal();
        _bonusesPool?.Dispose();
        _multipliersPool?.Dispose();
    }

    /// <summary>Shows the breakdown just above an element of any canvas.</summary>
    public void ShowAt(SceneObject anchor, IBonusesTooltipUIModel model)
    {
        // PositionOf also records the width of the element's screen, which PlaceAndShow uses to
        // keep the bubble inside its sides. If it returns null, nothing is filled or shown, and an
        // open tooltip stays as it was.
        if (PositionOf(anchor, showUp: true) is { } position)
        {
            Show(position, model);
        }
    }

    /// <summary>Gives each part its height (the description as tall as its text) and sizes the bubble to them.</summary>
    private void Stack()
    {
        if (Bubble == null)
        {
            return;
        }

        // Each visible part adds its height plus one gap, so one gap is taken off here: n parts
        // have n - 1 gaps. With no description and both lists empty, the height is 36 + 3 * (52 +
        // 8) + 2 * (88 + 8) = 408.
        var height = 2f * Padding - Gap;
        // A part of zero height is switched off and adds no gap. A part that is missing or has no
        // layout element is left out of the sum.
        void Size(SceneObject? part, float partHeight)
        {
            if (part?.GetComponent<LayoutElement>() is { } element)
            {
                element.PreferredHeight = partHeight;
                part.SetActive(partHeight > 0f);
                height += partHeight > 0f ? partHeight + Gap : 0f;
            }
        }

        Size(TitleLabel?.SceneObject, LineHeight);
        // The amount label sits inside the header row, and the row carries the layout element; the
        // base line below works the same way.
        Size(_headerAmountLabel?.SceneObject.Parent, LineHeight);
        var description = DescriptionLabel;
        // An empty description collapses to nothing; a short one still gets a full line of 52.
        Size(description?.SceneObject, description is { Value.Length: > 0 } ? MathF.Max(LineHeight, description.PreferredHeight) : 0f);
        Size(_baseLabel?.SceneObject.Parent, LineHeight);
        // The 1 is the heading: three bonuses take (1 + 3) * 44 = 176, and an empty list takes 88
        // for its heading and "none" line.
        Size(_bonusesPool?.SceneObject, (1 + (_bonusesPool?.ShownLines ?? 0)) * BonusTooltipElementWidget.Height);
        Size(_multipliersPool?.SceneObject, (1 + (_multipliersPool?.ShownLines ?? 0)) * BonusTooltipElementWidget.Height);
        Bubble.SizeDelta = new Vector2(BubbleWidth, height);
    }

    /// <summary>
    /// Puts the text on the row object itself, so Stack sizes the label's own object rather than
    /// its parent.
    /// </summary>
    private static Text Line(SceneObject bubble, string name, float size, Color color, FontStyle style, TextAlignment alignment)
    {
        var line = Row(bubble, name);
        var text = line.AddComponent<Text>();
        text.FontSize = size;
        text.Color = color;
        text.Style = style;
        text.Alignment = alignment;
        // Keeps the text from catching the pointer in place of the bubble's face.
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A full-width part of the stack, as tall as <see cref="Stack"/> makes it.</summary>
    private static SceneObject Row(SceneObject bubble, string name)
    {
        var row = UiKit.Child(bubble, name);
        row.RectTransform.SizeDelta = new Vector2(BubbleWidth - 2f * Padding, LineHeight);
        // Stack finds a part through this element and would skip a row without it.
        row.AddComponent<LayoutElement>().PreferredHeight = LineHeight;
        return row;
    }

    private static void SetText(Text? label, string value)
    {
        if (label != null)
        {
            label.Value = value;
        }
    }
}
