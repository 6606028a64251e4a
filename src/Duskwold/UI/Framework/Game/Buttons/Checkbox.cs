using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Framework.Game.Buttons;

/// <summary>What a checkbox says and whether it starts ticked.</summary>
public sealed class CheckBoxModel
{
    /// <summary>The label, already localised.</summary>
    public string Text { get; init; } = "";

    public bool InitialValue { get; init; }
}

/// <summary>
/// A box the player ticks and unticks with a tap on it or on its label; the owner reads <see cref="IsChecked"/>
/// when it needs the answer.
/// </summary>
public sealed class Checkbox : BaseWidget
{
    public const float BoxSize = 72f;

    public SceneObject? CheckedContent { get; set; }
    public DuskwoldButtonBase? Button { get; set; }
    public Text? Label { get; set; }

    public bool IsChecked { get; set; }

    /// <summary>Builds the row, unticked: the parchment box at its left, the label filling the rest; the whole row is the button.</summary>
    public static Checkbox Create(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var root = UiKit.Placed(parent, name, position, size);
        // the row takes the tap, the box shows the press
        root.AddComponent<Image>().Color = Color.Clear;
        var box = UiKit.Placed(root, "Box", new Vector2(-(size.X - BoxSize) / 2f, 0f), new Vector2(BoxSize));
        var face = UiKit.Slice(box.AddComponent<Image>(), UiSprites.Inset, UiPalette.ParchmentLight);
        face.RaycastTarget = false;
        var check = UiKit.Icon(box, "Check", "ui_checkmark", Vector2.Zero, BoxSize * 0.8f);
        check.Color = UiPalette.Confirm;
        var label = UiKit.Label(UiKit.Inset(UiKit.Child(root, "Label"), BoxSize + 24f, 0f, 0f, 0f), "", UiKit.SmallSize, UiPalette.Ink);
        label.Alignment = TextAlignment.Left;
        label.Wrap = true;
        var button = root.AddComponent<DuskwoldButtonBase>();
        button.Background = face;
        button.ScaleContent = box.Transform;
        var checkbox = root.AddComponent<Checkbox>();
        checkbox.CheckedContent = check.SceneObject;
        checkbox.Button = button;
        checkbox.Label = label;
        checkbox.UpdateVisuals();
        return checkbox;
    }

    public void SetData(CheckBoxModel model)
    {
        if (Label != null)
        {
            Label.Value = model.Text;
        }

        IsChecked = model.InitialValue;
        UpdateVisuals();
    }

    public void Toggle()
    {
        IsChecked = !IsChecked;
        UpdateVisuals();
    }

    public void UpdateVisuals() => CheckedContent?.SetActive(IsChecked);

    protected override void InitializeInternal() => Button?.Initialize();

    protected override void DisposeInternal() => Button?.Dispose();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, Toggle);
}
