using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.ResourceMultipliers.Views;

/// <summary>The look the multipliers screen's cards share: a darker parchment card with its icon on the left, a
/// title and a description beside it, and the card's action on the right.</summary>
public static class MultiplierCardKit
{
    public const float Width = 920f;
    public const float IconX = -375f;
    public const float TextLeft = 150f;
    public const float ActionX = 290f;

    /// <summary>A card of <paramref name="height"/> at <paramref name="y"/>: returns its root; its title and description are set.</summary>
    public static SceneObject Card(SceneObject parent, string name, float y, float height, string icon, string title, out Text description)
    {
        var card = UiKit.Placed(parent, name, new Vector2(0f, y), new Vector2(Width, height));
        UiKit.Backdrop(card, "Face", UiSprites.Panel, UiPalette.ParchmentDark);
        UiKit.Icon(card, "Icon", icon, new Vector2(IconX, height / 2f - 80f), 120f);
        var heading = Text(card, "Title", title, new Vector2(-60f, height / 2f - 44f), new Vector2(460f, 50f), UiKit.BodySize, UiPalette.Ink, TextAlignment.Left);
        heading.Style = FontStyle.Bold;
        description = Text(card, "Description", "", new Vector2(-60f, height / 2f - 122f), new Vector2(460f, 104f), UiKit.SmallSize, UiPalette.WoodDark, TextAlignment.Left);
        description.Wrap = true;
        return card;
    }

    public static Text Text(SceneObject parent, string name, string value, Vector2 position, Vector2 size, float fontSize, Color color,
        TextAlignment alignment = TextAlignment.Center)
    {
        var label = UiKit.Label(UiKit.Placed(parent, name, position, size), value, fontSize, color);
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A time bar with its label over it: the fill follows a value from 0 to 1.</summary>
    public static (Image Fill, Text Label) TimeBar(SceneObject parent, string name, Vector2 position, float width)
    {
        var fill = GameKit.ProgressBar(parent, name, position, new Vector2(width, 52f), 0f, UiPalette.Confirm);
        var label = Text(fill.SceneObject.Parent!.Parent!, "Time", "", Vector2.Zero, new Vector2(width, 52f), UiKit.SmallSize, Color.White);
        label.Style = FontStyle.Bold;
        GameKit.Outline(label.SceneObject);
        return (fill, label);
    }

    public static void SetFill(Image fill, float value) =>
        fill.RectTransform.AnchorMax = new Vector2(float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f, 1f);
}
