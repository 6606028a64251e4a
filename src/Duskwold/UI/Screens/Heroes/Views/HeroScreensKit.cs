using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Velmora.Core.Game.UI.Kit;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Buttons;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Kit;

namespace Duskwold.UI.Screens.Heroes.Views;

/// <summary>The parts the hero screens share: their labels and their vertical lists.</summary>
public static class HeroScreensKit
{
    /// <summary>A label of ink at <paramref name="position"/> from its parent's middle, bold, that takes no taps.</summary>
    public static Text Label(SceneObject parent, string name, Vector2 position, Vector2 size, float fontSize, TextAlignment alignment = TextAlignment.Center,
        FontStyle style = FontStyle.Bold)
    {
        var label = UiKit.Label(UiKit.Placed(parent, name, position, size), "", fontSize, UiPalette.Ink);
        label.Alignment = alignment;
        label.Style = style;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>
    /// Makes <paramref name="view"/> a masked, vertically scrolling window over a list pinned to its top, whose height
    /// the caller sets; returns the scroll, the list in <paramref name="content"/>.
    /// </summary>
    public static ScrollRect VerticalList(SceneObject view, string contentName, out SceneObject content)
    {
        view.AddComponent<Image>().Color = Duskwold.Engine.Color.Clear;
        view.AddComponent<RectMask>();
        content = UiKit.Child(view, contentName);
        content.RectTransform.AnchorMin = new Vector2(0f, 1f);
        content.RectTransform.AnchorMax = new Vector2(1f, 1f);
        content.RectTransform.Pivot = new Vector2(0.5f, 1f);
        content.RectTransform.SizeDelta = Vector2.Zero;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        scroll.Viewport = view.RectTransform;
        scroll.Horizontal = false;
        return scroll;
    }

    /// <summary>A pay button: its word over the costs it pays, painted red where one is out of reach; it repeats while held.</summary>
    public static CurrencyButton CostButton(SceneObject parent, string name, string caption, Vector2 position, Vector2 size)
    {
        var button = GameKit.Button<CurrencyButton>(parent, name, caption, ButtonStyle.Confirm, position, size);
        var face = button._background!.SceneObject;
        if (face.Find("Content/Label") is { } label)
        {
            UiKit.Inset(label, 0f, size.Y * 0.45f, 0f, 0f);
        }
        button._costWidget = UiKit.Anchored(face, "Costs", new Vector2(0.05f, 0.08f), new Vector2(0.95f, 0.5f));
        return button;
    }
}
