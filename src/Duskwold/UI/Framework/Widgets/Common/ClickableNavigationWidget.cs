using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Framework.Widgets.Common;

/// <summary>
/// A tappable element that shows a fixed text in the text tooltip, above its tooltip point (or itself when it has
/// none); the text usually holds links that navigate.
/// </summary>
public sealed class ClickableNavigationWidget : TooltipButtonWidget
{
    private string _tooltipText = "";

    public string TooltipText => _tooltipText;

    /// <summary>A line of blue bold text with a rule under it, read as a link; the tooltip opens above it.</summary>
    public static ClickableNavigationWidget Create(SceneObject parent, string name, string caption, string tooltipText, Vector2 position, Vector2 size)
    {
        var button = GameKit.TapArea<DuskwoldButtonBase>(parent, name, position, size, out var content);
        var label = UiKit.Label(content, caption, UiKit.SmallSize, UiPalette.KingdomBlue);
        label.Style = FontStyle.Bold;
        var rule = UiKit.Anchored(content, "Underline", new Vector2(0.5f, 0.12f), new Vector2(0.5f, 0.12f));
        rule.RectTransform.SizeDelta = new Vector2(MathF.Min(size.X, label.PreferredWidth), 3f);
        UiKit.Slice(rule.AddComponent<global::Duskwold.Engine.UI.Image>(), UiSprites.Bar, UiPalette.KingdomBlue).RaycastTarget = false;
        var widget = button.SceneObject.AddComponent<ClickableNavigationWidget>();
        widget.Button = button;
        widget._tooltipText = tooltipText;
        return widget;
    }

    public void SetData(string tooltipText) => _tooltipText = tooltipText;

    protected override void OnButtonPressed() => UISystem?.TooltipWidget?.ShowAt(_tooltipText, SceneObject, showUp: true);
}
