using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Velmora.Core.Game.UI.Kit;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Buttons;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Kit;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// The frame the building screens share: a dimmed screen with a kit panel under a ribbon title that scales in, a
/// red round close button, and small builders for the labels, bars and icon rows the panels draw.
/// </summary>
public static class BuildingScreensKit
{
    /// <summary>A hidden menu view of <typeparamref name="T"/>: returns it and the panel's content object.</summary>
    public static (T Menu, SceneObject Content) Menu<T>(string title, Vector2 size, string closeButtonName, out Text titleLabel)
        where T : DuskwoldMenu, new()
    {
        var root = UiKit.Screen(typeof(T).Name, null, 0);
        var menu = root.AddComponent<T>();
        menu.backgroundType = EBackground.Transparent;
        menu._footerGroupSettings = new FooterGroupSettings { ShowFooter = false };
        UiKit.Stretch(UiKit.Child(root, "Dim")).AddComponent<Image>().Color = UiPalette.Dim;
        var panel = UiKit.Placed(root, "Panel", new Vector2(0f, -40f), size);
        var animation = root.AddComponent<ScaleFadeMenuAnimation>();
        animation.panel = panel.Transform;
        menu._menuAnimation = animation;
        var content = UiKit.Panel(panel);
        titleLabel = GameKit.Ribbon(panel, "Title", title, Vector2.Zero, new Vector2(Math.Min(760f, size.X - 120f), 120f), UiPalette.KingdomBlue);
        PinToTop(titleLabel.SceneObject.Parent!, 0.5f, Vector2.Zero);
        menu._duskCloseButton = GameKit.RoundButton<DuskwoldButtonBase>(panel, closeButtonName, "ui_cross", "", Vector2.Zero, 110f);
        PinToTop(menu._duskCloseButton.SceneObject, 1f, new Vector2(-40f, -30f));
        menu._duskCloseButton._background!.Color = UiPalette.Danger;
        menu._duskCloseButton._enabledColor = UiPalette.Danger;
        root.SetActive(false);
        return (menu, content);
    }

    /// <summary>Keeps a child at its place from its parent's top edge (the ribbon, the close button), whatever the
    /// parent's height.</summary>
    public static void PinToTop(SceneObject child, float x, Vector2 offset)
    {
        child.RectTransform.AnchorMin = child.RectTransform.AnchorMax = new Vector2(x, 1f);
        child.RectTransform.AnchoredPosition = offset;
    }

    /// <summary>Sets the height of a menu's panel (the parent of the content <see cref="Menu{T}"/> returned).</summary>
    public static void SetPanelHeight(SceneObject content, float height)
    {
        var panel = content.Parent!;
        panel.RectTransform.SizeDelta = new Vector2(panel.RectTransform.SizeDelta.X, height);
    }

    /// <summary>A label in a box of <paramref name="size"/> at <paramref name="position"/>, Ink on parchment.</summary>
    public static Text Text(SceneObject parent, string name, string value, Vector2 position, Vector2 size, float fontSize, Color? color = null,
        TextAlignment alignment = TextAlignment.Center)
    {
        var label = UiKit.Label(UiKit.Placed(parent, name, position, size), value, fontSize, color ?? UiPalette.Ink);
        label.Alignment = alignment;
        label.RaycastTarget = false;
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
        button._costLabel = button.SceneObject.GetComponentInChildren<Text>(includeInactive: true);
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
}
