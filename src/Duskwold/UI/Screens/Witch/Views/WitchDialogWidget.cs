using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Screens.Witch.Views;

/// <summary>
/// The witch speaking: her portrait beside a speech bubble with her line. It keeps no state of its own; the screen it
/// stands on plays <see cref="Appear"/> when it opens (the portrait pops in, the bubble follows and its line types).
/// </summary>
public sealed class WitchDialogWidget : BaseWidget
{
    public const string ObjectName = "WitchDialog";
    public const string Avatar = "avatar_witch";
    public const float PopSeconds = 0.25f;
    public const float BubbleDelay = 0.1f;
    public const float TypeSeconds = 0.6f;

    public Text? Label { get; private set; }
    public Image? AvatarImage { get; private set; }
    private SceneObject? _bubble;

    public string Line => Label!.Value;

    public static WitchDialogWidget Create(SceneObject parent, Vector2 position, Vector2 size, string line)
    {
        var root = UiKit.Placed(parent, ObjectName, position, size);
        var widget = root.AddComponent<WitchDialogWidget>();
        var portrait = size.Y;
        widget.AvatarImage = UiKit.Icon(root, "Avatar", Avatar, new Vector2(-size.X / 2f + portrait / 2f, 0f), portrait);
        widget.AvatarImage.RaycastTarget = false;
        var bubbleWidth = size.X - portrait - 20f;
        widget._bubble = UiKit.Placed(root, "Bubble", new Vector2(size.X / 2f - bubbleWidth / 2f, 0f), new Vector2(bubbleWidth, size.Y));
        UiKit.Backdrop(widget._bubble, "Face", UiSprites.Panel, UiPalette.ParchmentLight).RaycastTarget = false;
        // the bubble's tail points at her
        var tail = UiKit.Placed(widget._bubble, "Tail", new Vector2(-bubbleWidth / 2f - 6f, 0f), new Vector2(28f, 28f));
        UiKit.Backdrop(tail, "Face", UiSprites.Panel, UiPalette.ParchmentLight).RaycastTarget = false;
        tail.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        widget.Label = UiKit.Label(UiKit.Placed(widget._bubble, "Label", Vector2.Zero, new Vector2(bubbleWidth - 30f, size.Y - 14f)), line, UiKit.SmallSize, UiPalette.Ink);
        widget.Label.Alignment = TextAlignment.Left;
        widget.Label.Style = FontStyle.Regular;
        widget.Label.RaycastTarget = false;
        return widget;
    }

    /// <summary>The portrait pops in, then the bubble, and the line types itself out.</summary>
    public void Appear()
    {
        AvatarImage!.SceneObject.Transform.LocalScale = new Vector3(0.6f);
        AvatarImage.SceneObject.Transform.DOScale(1f, PopSeconds).SetEase(Ease.OutBack);
        _bubble!.Transform.LocalScale = new Vector3(0.85f, 0.6f, 1f);
        _bubble.Transform.DOScale(1f, PopSeconds).SetEase(Ease.OutBack).SetDelay(BubbleDelay);
        Label!.DOTypewriter(TypeSeconds).SetDelay(BubbleDelay);
    }
}
