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
/// What the building screens share: their place of the kit's framed menu, and small builders for the labels, bars
/// and icon rows the panels draw.
/// </summary>
public static class BuildingScreensKit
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
