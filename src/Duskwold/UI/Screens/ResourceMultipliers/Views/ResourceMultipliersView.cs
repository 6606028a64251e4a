using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Shell.Kit;
using Color = Duskwold.Engine.Color;
using Duskwold.UI.Screens.ResourceMultipliers.Services;

namespace Duskwold.UI.Screens.ResourceMultipliers.Views;

/// <summary>
/// Draws the multipliers button that sits over a footer's right end: a round gold face with the multiplier on it and,
/// under it, what its state says: "Boost" with the multiplier to start, the time left of a running one, or "Always";
/// a notice mark while a video boost could be started.
/// </summary>
public static class ResourceMultipliersView
{
    public const string Name = "ResourceMultipliers";
    public const string ButtonName = "ResourceMultipliersButton";
    public const float Diameter = 132f;

    public static ResourceMultipliersMainMenuWidget Build(SceneObject parent, Vector2 position)
    {
        var root = UiKit.Placed(parent, Name, position, new Vector2(Diameter + 40f, Diameter + 60f));
        var widget = root.AddComponent<ResourceMultipliersMainMenuWidget>();
        var visible = UiKit.Stretch(UiKit.Child(root, "Visible"));
        widget.VisibleContent = visible;

        var button = GameKit.RoundButton<DuskwoldButtonBase>(visible, ButtonName, UiSprites.Glow, "", new Vector2(0f, 20f), Diameter);
        button.Background!.Color = UiPalette.Premium;
        widget.Button = button;
        widget.Indicator = Badges.On<VideoMultiplierIndicatorConditions>(button.SceneObject, Diameter);
        var face = button.SceneObject.FindChild("Face")!;
        widget.MultiplierLabels.Add(Caption(face, "Multiplier", Vector2.Zero, UiKit.HeaderSize, UiPalette.Ink));

        widget.NothingActiveContent = State(visible, "NothingActive", "Boost", widget.AvailableMultiplierLabels);
        widget.MultiplierAvailableContent = State(visible, "MultiplierAvailable", "Start", widget.AvailableMultiplierLabels);
        widget.ActiveContent = State(visible, "Active", "", widget.TimeLabels);
        widget.PermanentContent = State(visible, "Permanent", "Always", null);
        return widget;
    }

    /// <summary>A tag under the button: its fixed caption, and the label its state fills (when there is one).</summary>
    private static SceneObject State(SceneObject parent, string name, string caption, List<Text>? filled)
    {
        var tag = UiKit.Placed(parent, name, new Vector2(0f, -Diameter / 2f + 6f), new Vector2(Diameter + 30f, 44f));
        UiKit.Backdrop(tag, "Tag", UiSprites.Pill, UiPalette.WoodDark);
        var text = Caption(tag, "Label", Vector2.Zero, UiKit.SmallSize, Color.White);
        text.Value = caption;
        if (filled != null && caption.Length > 0)
        {
            UiKit.Inset(text.SceneObject, 0f, 0f, 60f, 0f);
            var value = Caption(tag, "Value", new Vector2((Diameter + 30f) / 2f - 34f, 0f), UiKit.SmallSize, UiPalette.KingdomGold);
            value.SceneObject.RectTransform.SizeDelta = new Vector2(64f, 40f);
            filled.Add(value);
        }
        else if (filled != null)
        {
            filled.Add(text);
        }

        tag.SetActive(false);
        return tag;
    }

    private static Text Caption(SceneObject parent, string name, Vector2 position, float size, Color color)
    {
        var target = position == Vector2.Zero ? UiKit.Stretch(UiKit.Child(parent, name)) : UiKit.Placed(parent, name, position, new Vector2(64f, 40f));
        var text = UiKit.Label(target, "", size, color);
        text.Style = FontStyle.Bold;
        return text;
    }
}
