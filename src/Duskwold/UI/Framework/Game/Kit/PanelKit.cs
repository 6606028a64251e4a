using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.UI.Framework.Game.Kit;

/// <summary>
/// What the screens' panels share: their place of the kit's framed menu, and small builders for the labels, bars,
/// icon rows, scrolling lists and pay buttons the panels draw.
/// </summary>
public static class PanelKit
{
    /// <summary>A hidden menu view of <typeparamref name="T"/> in the kit's frame, as the building screens show
    /// it: a little under the middle, with the footer hidden.</summary>
    public static (T Menu, MenuFrame Frame) Menu<T>(string title, Vector2 size, string closeButtonName) where T : DuskwoldMenu, new() =>
        FramedMenu.Build<T>(title, size, new Vector2(0f, -40f), closeButtonName, showFooter: false);

    /// <summary>A label in a box of <paramref name="size"/> at <paramref name="position"/>, Ink on parchment.</summary>
    public static Text Text(SceneObject parent, string name, string value, Vector2 position, Vector2 size, float fontSize, Color? color = null,
        TextAlignment alignment = TextAlignment.Center)
    {
        var label = UiKit.Label(UiKit.Placed(parent, name, position, size), value, fontSize, color ?? UiPalette.Ink);
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A darker parchment strip that groups a part of a panel.</summary>
    public static SceneObject Section(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var section = UiKit.Placed(parent, name, position, size);
        UiKit.Backdrop(section, "Face", UiSprites.Panel, UiPalette.ParchmentDark);
        return section;
    }

    /// <summary>Sets a kit bar's fill (made by <see cref="GameKit.ProgressBar"/>) to a value from 0 to 1.</summary>
    public static void SetBar(Image fill, float value) =>
        fill.RectTransform.AnchorMax = new Vector2(float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f, 1f);

    public static void SetIcon(Image image, string spriteName) => UiKit.Named(image, spriteName, slice: false);

    /// <summary>A premium button with the gem icon whose label is its gem price.</summary>
    public static GemsButton Gems(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var button = GameKit.Button<GemsButton>(parent, name, "0", ButtonStyle.Premium, position, size, "icon_currency_gems");
        button.CostLabel = button.SceneObject.GetComponentInChildren<Text>(includeInactive: true);
        return button;
    }

    /// <summary>Writes a label when there is one.</summary>
    public static void Set(Text? label, string value)
    {
        if (label != null)
        {
            label.Value = value;
        }
    }

    public static void SetBold(Text text)
    {
        text.Style = FontStyle.Bold;
    }

    /// <summary>A label of ink at <paramref name="position"/> from its parent's middle, bold, that takes no taps.</summary>
    public static Text Label(SceneObject parent, string name, Vector2 position, Vector2 size, float fontSize, TextAlignment alignment = TextAlignment.Center,
        FontStyle style = FontStyle.Bold)
    {
        var label = UiKit.Label(UiKit.Placed(parent, name, position, size), "", fontSize, UiPalette.Ink);
        label.Alignment = alignment;
        label.Style = style;
        return label;
    }

    /// <summary>
    /// Makes <paramref name="view"/> a masked, vertically scrolling window over a list pinned to its top, whose height
    /// the caller sets; returns the scroll, the list in <paramref name="content"/>.
    /// </summary>
    public static ScrollRect VerticalList(SceneObject view, string contentName, out SceneObject content) =>
        ScrollList(view, contentName, vertical: true, out content);

    /// <summary>The same for a row that scrolls sideways: its content hangs from the left edge and grows to the right.</summary>
    public static ScrollRect HorizontalList(SceneObject view, string contentName, out SceneObject content) =>
        ScrollList(view, contentName, vertical: false, out content);

    private static ScrollRect ScrollList(SceneObject view, string contentName, bool vertical, out SceneObject content)
    {
        view.AddComponent<Image>().Color = Color.Clear;
        view.AddComponent<RectMask>();
        content = UiKit.Child(view, contentName);
        content.RectTransform.AnchorMin = vertical ? new Vector2(0f, 1f) : Vector2.Zero;
        content.RectTransform.AnchorMax = vertical ? Vector2.One : new Vector2(0f, 1f);
        content.RectTransform.Pivot = vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
        content.RectTransform.SizeDelta = Vector2.Zero;
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        scroll.Viewport = view.RectTransform;
        scroll.Horizontal = !vertical;
        scroll.Vertical = vertical;
        return scroll;
    }

    /// <summary>A pay button: its word over the costs it pays, painted red where one is out of reach; it repeats while held.</summary>
    public static CurrencyButton CostButton(SceneObject parent, string name, string caption, Vector2 position, Vector2 size)
    {
        var button = GameKit.Button<CurrencyButton>(parent, name, caption, ButtonStyle.Confirm, position, size);
        var face = button.Background!.SceneObject;
        if (face.Find("Content/Label") is { } label)
        {
            UiKit.Inset(label, 0f, size.Y * 0.45f, 0f, 0f);
        }
        button.CostWidget = UiKit.Anchored(face, "Costs", new Vector2(0.05f, 0.08f), new Vector2(0.95f, 0.5f));
        return button;
    }
}
