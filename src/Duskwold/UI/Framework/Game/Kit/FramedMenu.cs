using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.SafeArea;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Framework.Game.Kit;

/// <summary>
/// The one framed panel of the game's menus: a screen whose dim backdrop takes every tap behind it, a box kept in
/// the window's safe area, and in it the parchment panel that scales in and out, a ribbon title pinned to the
/// panel's top edge and, when it is named, a red round close button pinned to its top-right corner (the menu's
/// close button, so Escape and a tap on it close the menu). Built hidden, with the menu view on its root.
/// </summary>
public static class FramedMenu
{
    public const float TitleHeight = 120f;
    public const float CloseButtonSize = 110f;

    /// <summary>Where the close button's centre sits from the panel's top-right corner.</summary>
    public static readonly Vector2 CloseButtonOffset = new(-40f, -30f);

    /// <summary>
    /// A hidden menu view of <typeparamref name="TMenu"/> in its frame. The ribbon is <paramref name="titleWidth"/>
    /// wide (by default 120 short of the panel, at most 760); <paramref name="showFooter"/> sets the footer's bar under
    /// the menu when given; the root is named after the menu's type unless <paramref name="name"/> is given.
    /// </summary>
    public static (TMenu Menu, MenuFrame Frame) Build<TMenu>(string title, Vector2 size, Vector2 offset = default, string? closeButtonName = null,
        float? titleWidth = null, bool? showFooter = null, string? name = null)
        where TMenu : DuskwoldMenu, new()
    {
        var root = UiKit.Screen(name ?? typeof(TMenu).Name, null, 0);
        var menu = root.AddComponent<TMenu>();
        menu.backgroundType = EBackground.Transparent;
        if (showFooter is { } footer)
        {
            menu.FooterGroupSettings = new FooterGroupSettings { ShowFooter = footer };
        }
        UiKit.Stretch(UiKit.Child(root, "Dim")).AddComponent<Image>().Color = UiPalette.Dim;
        var safeArea = UiKit.Stretch(UiKit.Child(root, "SafeArea"));
        safeArea.AddComponent<SafeAreaFitter>().SafeArea = safeArea.RectTransform;
        var panel = UiKit.Placed(safeArea, "Panel", offset, size);
        var animation = root.AddComponent<ScaleFadeMenuAnimation>();
        animation.panel = panel.Transform;
        menu.MenuAnimation = animation;
        var content = UiKit.Panel(panel);
        var label = GameKit.Ribbon(panel, "Title", title, Vector2.Zero, new Vector2(titleWidth ?? Math.Min(760f, size.X - 120f), TitleHeight), UiPalette.KingdomBlue);
        PinToTop(label.SceneObject.Parent!, 0.5f, Vector2.Zero);
        if (closeButtonName != null)
        {
            var close = GameKit.RoundButton<DuskwoldButtonBase>(panel, closeButtonName, "ui_cross", "", Vector2.Zero, CloseButtonSize);
            PinToTop(close.SceneObject, 1f, CloseButtonOffset);
            close.Background!.Color = UiPalette.Danger;
            close.EnabledColor = UiPalette.Danger;
            menu.DuskCloseButton = close;
        }
        root.SetActive(false);
        return (menu, new MenuFrame(root, panel, content, label));
    }

    /// <summary>
    /// How far, in screen pixels, the middle of <paramref name="visibleAreaCenter"/> stands above the middle of
    /// <paramref name="contentRoot"/> (a full-screen rectangle): the offset that centres the camera on something in
    /// the part of the screen a menu leaves free.
    /// </summary>
    public static float VisibleAreaOffset(SceneObject? contentRoot, SceneObject? visibleAreaCenter)
    {
        if (visibleAreaCenter == null || contentRoot == null)
            return 0f;
        var (contentY, contentHeight) = WorldSpan(contentRoot);
        var (visibleY, _) = WorldSpan(visibleAreaCenter);
        var pixels = contentRoot.Engine?.Ui.Screen.Height ?? 0;
        return contentHeight > 0f ? (visibleY - contentY) / contentHeight * pixels : 0f;
    }

    private static (float CentreY, float Height) WorldSpan(SceneObject marker)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        marker.RectTransform.GetWorldCorners(corners);
        return ((corners[0].Y + corners[1].Y) / 2f, MathF.Abs(corners[1].Y - corners[0].Y));
    }

    /// <summary>Keeps a child at its place from its parent's top edge (at <paramref name="x"/> of its width), whatever the parent's height.</summary>
    public static void PinToTop(SceneObject child, float x, Vector2 offset)
    {
        child.RectTransform.AnchorMin = child.RectTransform.AnchorMax = new Vector2(x, 1f);
        child.RectTransform.AnchoredPosition = offset;
    }
}

/// <summary>The parts of a <see cref="FramedMenu"/>: its root, the panel, the panel's content area and the ribbon's title.</summary>
public sealed record MenuFrame(SceneObject Root, SceneObject Panel, SceneObject Content, Text Title)
{
    /// <summary>Sets the panel's height; the ribbon and the close button stay on its top edge.</summary>
    public void SetPanelHeight(float height) => Panel.RectTransform.SizeDelta = new Vector2(Panel.RectTransform.SizeDelta.X, height);
}
