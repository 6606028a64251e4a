using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Buttons;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Color = global::Duskwold.Engine.Color;

namespace Duskwold.UI.Framework.Game.Kit;

/// <summary>
/// Builders of the game's kit widgets at the 1080×1920 reference: buttons with a dark base they sink onto when
/// pressed and a grey disabled look, round icon buttons, progress bars, switches, tab strips and tooltip bubbles.
/// </summary>
public static class GameKit
{
    public const float ButtonDepth = 8f;

    public static Color Face(ButtonStyle style) => style switch
    {
        ButtonStyle.Confirm => UiPalette.Confirm,
        ButtonStyle.Premium => UiPalette.Premium,
        ButtonStyle.Danger => UiPalette.Danger,
        _ => UiPalette.WoodLight,
    };

    /// <summary>A labelled button (and an optional icon before the label) of <paramref name="size"/> at <paramref name="position"/>.</summary>
    public static T Button<T>(SceneObject parent, string name, string label, ButtonStyle style, Vector2 position, Vector2 size, string? icon = null)
        where T : ButtonBase, new()
    {
        var root = UiKit.Placed(parent, name, position, size);
        var hit = root.AddComponent<Image>();
        hit.Color = Color.Clear;
        var baseImage = UiKit.Backdrop(root, "Base", UiSprites.ButtonShadow, Color.White);
        UiKit.Inset(baseImage.SceneObject, 0f, -ButtonDepth, 0f, ButtonDepth);
        var face = UiKit.Stretch(UiKit.Child(root, "Face"));
        var faceImage = face.AddComponent<Image>();
        faceImage.RaycastTarget = false;
        UiKit.Slice(faceImage, UiSprites.Button, Face(style));
        // a small button (the header's "+") keeps most of its face for its label: the side margins take a fifth each at most
        var side = MathF.Min(24f, size.X / 5f);
        var content = UiKit.Inset(UiKit.Child(face, "Content"), side, 8f, side, 8f);
        var text = UiKit.Stretch(UiKit.Child(content, "Label"));
        var labelText = UiKit.Label(text, label, size.Y >= 140f ? UiKit.HeaderSize : UiKit.BodySize, Color.White);
        labelText.Style = FontStyle.Bold;
        labelText.Alignment = TextAlignment.Center;
        labelText.AutoSize = true;
        labelText.FontSizeMin = 24f;
        labelText.FontSizeMax = labelText.FontSize;
        if (icon != null)
        {
            UiKit.Icon(content, "Icon", icon, new Vector2(-size.X / 2f + 24f + size.Y * 0.35f, 0f), size.Y * 0.62f);
            UiKit.Inset(text, size.Y * 0.75f, 0f, 0f, 0f);
        }

        var button = root.AddComponent<T>();
        button.Background = faceImage;
        button.ScaleContent = face.Transform;
        button.OnClickScale = 0.96f;
        button.ChangeColor = true;
        button.EnabledColor = Face(style);
        button.DisabledColor = UiPalette.Disabled;
        button.ChangeMaterial = true;
        return button;
    }

    /// <summary>
    /// A bare tappable area of <paramref name="size"/>: a clear hit image and a "Content" child that scales when
    /// pressed, for widgets that draw their own face (gifts, icons, links).
    /// </summary>
    public static T TapArea<T>(SceneObject parent, string name, Vector2 position, Vector2 size, out SceneObject content)
        where T : ButtonBase, new()
    {
        var root = UiKit.Placed(parent, name, position, size);
        root.AddComponent<Image>().Color = Color.Clear;
        content = UiKit.Stretch(UiKit.Child(root, "Content"));
        var button = root.AddComponent<T>();
        button.ScaleContent = content.Transform;
        return button;
    }

    /// <summary>A round button with an icon and a short label under it (the footer's look).</summary>
    public static T RoundButton<T>(SceneObject parent, string name, string icon, string label, Vector2 position, float diameter)
        where T : ButtonBase, new()
    {
        var root = UiKit.Placed(parent, name, position, new Vector2(diameter));
        var face = UiKit.Stretch(UiKit.Child(root, "Face"));
        var faceImage = face.AddComponent<Image>();
        UiKit.Slice(faceImage, UiSprites.Round, UiPalette.WoodLight);
        UiKit.Icon(face, "Icon", icon, Vector2.Zero, diameter * 0.62f);
        if (label.Length > 0)
        {
            var caption = UiKit.Placed(root, "Caption", new Vector2(0f, -diameter / 2f - 22f), new Vector2(diameter * 1.6f, 40f));
            var text = UiKit.Label(caption, label, UiKit.SmallSize, Color.White);
            text.Style = FontStyle.Bold;
            Outline(caption);
        }

        var button = root.AddComponent<T>();
        button.Background = faceImage;
        button.ScaleContent = face.Transform;
        return button;
    }

    /// <summary>A progress bar: a dark frame and a coloured fill whose width follows the value (0 to 1).</summary>
    public static Image ProgressBar(SceneObject parent, string name, Vector2 position, Vector2 size, float value, Color fill)
    {
        var root = UiKit.Placed(parent, name, position, size);
        UiKit.Backdrop(root, "Frame", UiSprites.BarFrame, Color.White);
        var inner = UiKit.Inset(UiKit.Child(root, "Inner"), 6f, 6f, 6f, 6f);
        var bar = UiKit.Child(inner, "Fill");
        bar.RectTransform.AnchorMin = Vector2.Zero;
        bar.RectTransform.AnchorMax = new Vector2(Math.Clamp(value, 0f, 1f), 1f);
        bar.RectTransform.SizeDelta = Vector2.Zero;
        var image = bar.AddComponent<Image>();
        image.RaycastTarget = false;
        return UiKit.Slice(image, UiSprites.Bar, fill);
    }

    /// <summary>An on/off switch: a track with a green on face, a grey off face over it and a sliding knob.</summary>
    public static ToggleButton Switch(SceneObject parent, string name, Vector2 position, bool isOn)
    {
        var size = new Vector2(128f, 64f);
        var root = UiKit.Placed(parent, name, position, size);
        var on = root.AddComponent<Image>();
        UiKit.Slice(on, UiSprites.ToggleTrack, UiPalette.Confirm);
        var off = UiKit.Backdrop(root, "Off", UiSprites.ToggleTrack, UiPalette.Disabled);
        var onMark = UiKit.Placed(root, "OnPosition", new Vector2(32f, 0f), Vector2.One).Transform;
        var offMark = UiKit.Placed(root, "OffPosition", new Vector2(-32f, 0f), Vector2.One).Transform;
        var knob = UiKit.Placed(root, "Knob", Vector2.Zero, new Vector2(56f)).AddComponent<Image>();
        knob.RaycastTarget = false;
        UiKit.Slice(knob, UiSprites.ToggleKnob, Color.White);
        var toggle = root.AddComponent<ToggleButton>();
        toggle.Background = on;
        toggle.BackgroundOff = off;
        toggle.SwitchTransform = knob.Transform;
        toggle.SwitchOnTransform = onMark;
        toggle.SwitchOffTransform = offMark;
        toggle.AnimateOnClick = false;
        toggle.UpdateSwitch(isOn, immediateSwitch: true);
        return toggle;
    }

    /// <summary>A strip of tabs under <paramref name="parent"/>; the first is selected once the group is initialised.</summary>
    public static TabButtonsGroup Tabs(SceneObject parent, string name, Vector2 position, IReadOnlyList<string> labels, float tabWidth)
    {
        var root = UiKit.Placed(parent, name, position, new Vector2(tabWidth * labels.Count + 40f, 96f));
        var row = UiKit.Stretch(UiKit.Child(root, "Row"));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 8f;
        layout.ChildAlignment = TextAnchor.LowerCenter;
        for (int i = 0; i < labels.Count; i++)
        {
            var tab = UiKit.Child(row, "Tab" + i);
            tab.RectTransform.SizeDelta = new Vector2(tabWidth - 30f, 88f);
            var element = tab.AddComponent<LayoutElement>();
            element.PreferredWidth = tabWidth - 30f;
            tab.AddComponent<CanvasGroup>();
            var hit = tab.AddComponent<Image>();
            hit.Color = Color.Clear;
            var unselected = Area(tab, "NonSelected", labels[i], UiPalette.ParchmentDark, UiPalette.Ink, 8f);
            var selected = Area(tab, "Selected", labels[i], UiPalette.KingdomBlue, Color.White, 0f);
            var button = tab.AddComponent<TabButton>();
            button.NonSelectedArea = unselected;
            button.SelectedArea = selected;
            button.ResizableArea = tab.GetComponent<CanvasGroup>();
            button.NonSelectedWidth = tabWidth - 30f;
            button.SelectedWidth = tabWidth + 10f;
            selected.Alpha = 0f;
        }

        return root.AddComponent<TabButtonsGroup>();
    }

    /// <summary>A tooltip bubble with a text, sized to <paramref name="size"/>.</summary>
    public static Text Tooltip(SceneObject parent, string name, string text, Vector2 position, Vector2 size)
    {
        var root = UiKit.Placed(parent, name, position, size);
        UiKit.Backdrop(root, "Bubble", UiSprites.Tooltip, Color.White);
        var label = UiKit.Label(UiKit.Inset(UiKit.Child(root, "Text"), 24f, 12f, 24f, 12f), text, UiKit.SmallSize, UiPalette.ParchmentLight);
        label.Wrap = true;
        return label;
    }

    /// <summary>A ribbon banner with a bold title.</summary>
    public static Text Ribbon(SceneObject parent, string name, string title, Vector2 position, Vector2 size, Color color)
    {
        var root = UiKit.Placed(parent, name, position, size);
        UiKit.Backdrop(root, "Ribbon", UiSprites.Ribbon, color);
        var label = UiKit.Label(UiKit.Inset(UiKit.Child(root, "Title"), 40f, 6f, 40f, 6f), title, UiKit.HeaderSize, Color.White);
        Outline(label.SceneObject);
        return label;
    }

    /// <summary>White text over pictures gets a dark edge: an Ink copy 3 units lower, drawn just before it, that
    /// follows the text when it is written later (a title set once the menu knows what it shows).</summary>
    public static void Outline(SceneObject labelObject)
    {
        if (labelObject.GetComponent<Text>() is not { } text)
        {
            return;
        }

        if (labelObject.Parent is not { } parent)
        {
            return;
        }

        var shadow = UiKit.Child(parent, labelObject.Name + "Outline");
        var from = labelObject.RectTransform;
        shadow.RectTransform.AnchorMin = from.AnchorMin;
        shadow.RectTransform.AnchorMax = from.AnchorMax;
        shadow.RectTransform.Pivot = from.Pivot;
        shadow.RectTransform.SizeDelta = from.SizeDelta;
        shadow.RectTransform.AnchoredPosition = from.AnchoredPosition + new Vector2(0f, -3f);
        shadow.SetSiblingIndex(labelObject.GetSiblingIndex());
        var copy = shadow.AddComponent<Text>();
        shadow.AddComponent<OutlineCopy>().Source = text;
        OutlineCopy.Follow(copy, text);
        copy.Color = UiPalette.Ink;
        copy.RaycastTarget = false;
    }

    private static CanvasGroup Area(SceneObject tab, string name, string label, Color face, Color textColor, float drop)
    {
        var area = UiKit.Inset(UiKit.Child(tab, name), 0f, 0f, 0f, drop);
        var group = area.AddComponent<CanvasGroup>();
        var image = area.AddComponent<Image>();
        image.RaycastTarget = false;
        UiKit.Slice(image, UiSprites.Tab, face);
        var text = UiKit.Label(UiKit.Inset(UiKit.Child(area, "Label"), 8f, 4f, 8f, 4f), label, UiKit.SmallSize, textColor);
        text.Style = FontStyle.Bold;
        return group;
    }
}
