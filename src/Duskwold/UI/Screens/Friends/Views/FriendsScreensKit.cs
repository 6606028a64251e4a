using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Color = Duskwold.Engine.Color;

namespace Duskwold.UI.Screens.Friends.Views;

/// <summary>What the friends screens share: a one-line text entry and a vertical list scrolled under a mask.</summary>
public static class FriendsScreensKit
{
    /// <summary>A text entry on an inset face, Ink text and a grey placeholder, left-aligned.</summary>
    public static InputField TextField(SceneObject parent, string name, Vector2 position, Vector2 size, string placeholder)
    {
        var field = UiKit.Placed(parent, name, position, size);
        UiKit.Slice(field.AddComponent<Image>(), UiSprites.Inset, Color.White);
        var input = field.AddComponent<InputField>();
        input.TextComponent = Line(field, "Text", "", UiPalette.Ink);
        input.Placeholder = Line(field, "Placeholder", placeholder, UiPalette.Stone);
        return input;
    }

    /// <summary>A list filling <paramref name="parent"/> below <paramref name="top"/>, scrolled vertically, its rows
    /// <paramref name="width"/> wide from the top down. Returns the list the rows go under.</summary>
    public static SceneObject ScrollList(SceneObject parent, float top, float width)
    {
        var view = UiKit.Inset(UiKit.Child(parent, "Scroll"), 0f, 0f, 0f, top);
        view.AddComponent<Image>().Color = Color.Clear;
        view.AddComponent<RectMask>();
        var list = UiKit.Child(view, "List");
        list.RectTransform.AnchorMin = list.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        list.RectTransform.Pivot = new Vector2(0.5f, 1f);
        list.RectTransform.SizeDelta = new Vector2(width, 0f);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = list.RectTransform;
        scroll.Horizontal = false;
        return list;
    }

    /// <summary>Puts a row at <paramref name="y"/> from the top of its list.</summary>
    public static void PlaceRow(RectTransform rect, float y)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, -y);
    }

    private static Text Line(SceneObject field, string name, string value, Color color)
    {
        var text = UiKit.Label(UiKit.Inset(UiKit.Child(field, name), 24f, 6f, 24f, 6f), value, UiKit.BodySize, color);
        text.Alignment = TextAlignment.Left;
        text.RaycastTarget = false;
        return text;
    }
}
