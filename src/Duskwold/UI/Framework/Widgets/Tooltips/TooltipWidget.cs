using System.Globalization;
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework;
using Duskwold.UI.Framework.Core.Kit;
using Text = global::Duskwold.Engine.UI.Text;

namespace Duskwold.UI.Framework.Widgets.Tooltips;

/// <summary>
/// The text tooltip: a bubble with an arrow above or below a point of the screen, kept inside the screen's sides,
/// closed by a tap anywhere else (unless the world selection is locked to something other than "TOOLTIP").
/// </summary>
public sealed class TooltipWidget : BubbleTooltipWidget
{
    public const float BubbleWidth = 560f;
    public const float MinBubbleHeight = 140f;
    public const float TextPadding = 14f;

    public Text? Label { get; private set; }
    private AutoStyleTMP? _autoStyleTool;

    [Inject(Optional = true)] private ITooltipListener? _linkListener = null;

    public string Text => Label?.Value ?? "";

    /// <summary>"TOOLTIP_LINK_1", "TOOLTIP_LINK_2"...: one empty object per link of the shown text, at the middle of
    /// its first character, so a script can point at a link word.</summary>
    public const string LinkTargetFormat = "TOOLTIP_LINK_{0}";

    private readonly List<SceneObject> _linkTargets = [];

    public IReadOnlyList<SceneObject> LinkTargets => _linkTargets;

    /// <summary>Builds the tooltip, hidden, on its own screen canvas above the menus.</summary>
    public static TooltipWidget Create(SceneObject parent)
    {
        var tooltip = Build<TooltipWidget>(parent, "Tooltip", new Vector2(BubbleWidth, MinBubbleHeight), out var bubble);
        var label = UiKit.Label(UiKit.Inset(UiKit.Child(bubble, "Text"), 28f, TextPadding, 28f, TextPadding), "", UiKit.SmallSize, UiPalette.ParchmentLight);
        label.Wrap = true;
        tooltip.Label = label;
        tooltip._autoStyleTool = label.SceneObject.AddComponent<AutoStyleTMP>();
        LinkTaps.Report(label, () => tooltip._linkListener);
        return tooltip;
    }

    public void Show(string labelText, Vector2 position, bool showUp)
    {
        if (Bubble == null || Label == null)
        {
            return;
        }

        Label.Value = _autoStyleTool?.StylizeText(labelText) ?? labelText;
        // the bubble grows with its text (a breakdown has a line per source), never below its one-line height
        Bubble.SizeDelta = new Vector2(Bubble.SizeDelta.X, MathF.Max(MinBubbleHeight, Label.PreferredHeight + 2f * TextPadding));
        PlaceAndShow(position, showUp);
    }

    protected override void OnShown() => RefreshLinkTargets();

    protected override void DisposeInternal()
    {
        base.DisposeInternal();
        DestroyLinkTargets();
    }

    private void RefreshLinkTargets()
    {
        FrameworkLog.Info("#Debug# Refreshing links for tooltip.");
        DestroyLinkTargets();
        if (Label != null)
        {
            var layout = Label.Layout;
            var links = Label.Parsed.Links;
            for (var link = 0; link < links.Count; link++)
            {
                if (layout.FirstCharacterOf(link) is not { } character)
                {
                    continue;
                }

                // the layout measures from the label's top-left corner, y down
                var target = UiKit.Child(Label.SceneObject, string.Format(CultureInfo.InvariantCulture, LinkTargetFormat, _linkTargets.Count + 1));
                var rect = target.RectTransform;
                rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
                rect.SizeDelta = Vector2.Zero;
                rect.AnchoredPosition = new Vector2((character.Left + character.Right) / 2f, -(character.Ascender + character.Descender) / 2f);
                _linkTargets.Add(target);
            }
        }

        FrameworkLog.Info("#Debug# All links refreshed.");
    }

    private void DestroyLinkTargets()
    {
        foreach (var target in _linkTargets)
        {
            target.Destroy();
        }

        _linkTargets.Clear();
    }

    /// <summary>Shows the text above (or below) an element of any canvas.</summary>
    public void ShowAt(string labelText, SceneObject anchor, bool showUp)
    {
        if (PositionOf(anchor, showUp) is { } position)
        {
            Show(labelText, position, showUp);
        }
    }
}
