using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.SafeArea;

namespace Duskwold.UI.Framework.Core.Kit;

/// <summary>
/// Small builders of the UI kit's pieces at the 1080×1920 reference: screens (canvas, scaler matching the width, or
/// the height in a tablet-shaped window, canvas group), anchored children, labels in the kit's sizes, and sliced images that pick their sprite from the
/// engine's catalogue (painting the kit into it on first use).
/// </summary>
public static class UiKit
{
    public const float TitleSize = 64f;
    public const float HeaderSize = 48f;
    public const float BodySize = 36f;
    public const float SmallSize = 28f;

    /// <summary>No text of the kit is smaller: its smallest readable type at the reference.</summary>
    public const float MinSize = 24f;

    /// <summary>How far a panel's content keeps from its frame's edges.</summary>
    public const float PanelMargin = 32f;

    /// <summary>A full-window screen canvas at <paramref name="order"/>, scaled from the reference by its width, or by
    /// its height once it is first shown in a window of a tablet's shape.</summary>
    public static SceneObject Screen(string name, SceneObject? parent, int order)
    {
        var root = SceneObject.CreateRect(name, parent);
        root.AddComponent<Canvas>().SortingOrder = order;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = 0f;
        root.AddComponent<iPadCanvasScaler>().canvasScaler = scaler;
        root.AddComponent<CanvasGroup>();
        return root;
    }

    public static SceneObject Child(SceneObject parent, string name) => SceneObject.CreateRect(name, parent);

    public static SceneObject Stretch(SceneObject child)
    {
        child.RectTransform.Stretch();
        return child;
    }

    /// <summary>Stretches a child over its parent less the given margins (negative margins reach outside).</summary>
    public static SceneObject Inset(SceneObject child, float left, float bottom, float right, float top)
    {
        var rect = child.RectTransform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = new Vector2(-left - right, -bottom - top);
        rect.AnchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        return child;
    }

    /// <summary>A child covering the part of its parent between two anchor fractions.</summary>
    public static SceneObject Anchored(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        var child = Child(parent, name);
        child.RectTransform.AnchorMin = anchorMin;
        child.RectTransform.AnchorMax = anchorMax;
        child.RectTransform.SizeDelta = Vector2.Zero;
        return child;
    }

    /// <summary>A child of a fixed size placed at <paramref name="position"/> from its parent's centre.</summary>
    public static SceneObject Placed(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var child = Child(parent, name);
        child.RectTransform.AnchorMin = child.RectTransform.AnchorMax = new Vector2(0.5f);
        child.RectTransform.AnchoredPosition = position;
        child.RectTransform.SizeDelta = size;
        return child;
    }

    /// <summary>
    /// A label in DejaVu Sans; titles and headers are bold. A text longer than its box takes a smaller type, down to
    /// the smallest the kit allows, before anything of it is cut: a name or a message reads whole. A label only reads:
    /// a tap on its words goes to what lies under them (its button, the screen's tap area), as anywhere else.
    /// </summary>
    public static Text Label(SceneObject target, string value, float size, Color color)
    {
        var text = target.AddComponent<Text>();
        text.RaycastTarget = false;
        text.Value = value;
        text.FontSize = Math.Max(size, MinSize);
        text.ShrinkToFit = true;
        text.FontSizeMin = MinSize;
        text.Color = color;
        text.Style = size >= HeaderSize ? FontStyle.Bold : FontStyle.Regular;
        text.Alignment = TextAlignment.Center;
        text.Overflow = TextOverflow.Ellipsis;
        return text;
    }

    /// <summary>Gives an image a kit sprite, sliced when the sprite has borders, tinted with <paramref name="color"/>.</summary>
    public static Image Slice(Image image, string spriteName, Color color)
    {
        image.Color = color;
        Named(image, spriteName, slice: true);
        return image;
    }

    /// <summary>The catalogue sprite by name, now when the image is in a scene, else as soon as it wakes in one.</summary>
    public static void Named(Image image, string spriteName, bool slice)
    {
        var resolver = image.GetComponent<KitSprite>() ?? image.SceneObject.AddComponent<KitSprite>();
        resolver.spriteName = spriteName;
        resolver.sliceWhenBordered = slice;
        resolver.Resolve();
    }

    /// <summary>Shows the image with the catalogue sprite by name, or hides it when there is no name.</summary>
    public static void NamedOrHidden(Image? image, string spriteName)
    {
        if (image == null)
            return;
        image.SceneObject.SetActive(spriteName.Length > 0);
        if (spriteName.Length > 0)
            Named(image, spriteName, slice: false);
    }

    /// <summary>A new child image with a kit sprite, stretched over its parent.</summary>
    public static Image Backdrop(SceneObject parent, string name, string spriteName, Color color)
    {
        var image = Stretch(Child(parent, name)).AddComponent<Image>();
        image.RaycastTarget = false;
        return Slice(image, spriteName, color);
    }

    /// <summary>An icon image from the catalogue (a currency, a resource, a building...), keeping its aspect.</summary>
    public static Image Icon(SceneObject parent, string name, string spriteName, Vector2 position, float size)
    {
        var image = Placed(parent, name, position, new Vector2(size)).AddComponent<Image>();
        image.RaycastTarget = false;
        image.PreserveAspect = true;
        Named(image, spriteName, slice: false);
        return image;
    }

    /// <summary>
    /// A panel: a soft shadow 8 units down, the wood-framed parchment face, and a content child to fill.
    /// Returns the content object.
    /// </summary>
    public static SceneObject Panel(SceneObject target)
    {
        var shadow = Inset(Child(target, "Shadow"), -24f, -40f, -24f, -8f);
        var shadowImage = shadow.AddComponent<Image>();
        shadowImage.RaycastTarget = false;
        Slice(shadowImage, UiSprites.PanelShadow, UiPalette.Shadow.WithAlpha(0.9f));
        var face = Stretch(Child(target, "Face")).AddComponent<Image>();
        Slice(face, UiSprites.Panel, Color.White);
        return Inset(Child(target, "Content"), PanelMargin, PanelMargin, PanelMargin, PanelMargin);
    }

    /// <summary>
    /// A popup's frame, hidden: a screen at order 1100 with a dim cover and a centred kit panel (its canvas group is
    /// the content area that scales) under a ribbon title. Returns the root and the panel's content object.
    /// </summary>
    public static (SceneObject Root, SceneObject Content) Popup(string name, SceneObject? parent, string title)
    {
        var root = Screen(name, parent, 1100);
        root.GetComponent<CanvasGroup>()!.Alpha = 0f;
        Stretch(Child(root, "Dim")).AddComponent<Image>().Color = UiPalette.Dim;
        var panel = Placed(root, "Panel", Vector2.Zero, new Vector2(900f, 640f));
        panel.AddComponent<CanvasGroup>();
        var content = Panel(panel);
        var ribbon = Placed(panel, "Title", new Vector2(0f, 330f), new Vector2(640f, 110f));
        Backdrop(ribbon, "Ribbon", UiSprites.Ribbon, UiPalette.KingdomBlue);
        Label(Inset(Child(ribbon, "Text"), 40f, 6f, 40f, 6f), title, HeaderSize, Color.White);
        root.SetActive(false);
        return (root, content);
    }
}
