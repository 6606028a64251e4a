using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Text = global::Duskwold.Engine.UI.Text;
using Duskwold.UI.Framework.Game.Ports;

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

    /// <summary>Builds the tooltip, hidden, on its own screen canvas above the menus.</summary>
    public static TooltipWidget Create(SceneObject parent)
    {
        var tooltip = Build<TooltipWidget>(parent, "Tooltip", new Vector2(BubbleWidth, MinBubbleHeight), out var bubble);
        var label = UiKit.Label(UiKit.Inset(UiKit.Child(bubble, "Text"), 28f, TextPadding, 28f, TextPadding), "", UiKit.SmallSize, UiPalette.ParchmentLight);
        label.Wrap = true;
        tooltip.Label = label;
        tooltip._autoStyleTool = label.SceneObject.AddComponent<AutoStyleTMP>();
        // Link words in the text lead where they name: this text takes its taps.
        label.RaycastTarget = true;
        label.SceneObject.AddComponent<LinkHandler>().LinkClicked.AddListener(link => tooltip._linkListener?.OnLinkClicked(link.Id, link.Position));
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

    /// <summary>Shows the text above (or below) an element of any canvas.</summary>
    public void ShowAt(string labelText, SceneObject anchor, bool showUp)
    {
        if (PositionOf(anchor, showUp) is { } position)
        {
            Show(labelText, position, showUp);
        }
    }
}
