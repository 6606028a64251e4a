/*
 * Draws one pooled cell of the avatar grid and reports taps on it. Build stacks a ring and an
 * inset face inside a tap area, so switching the ring object on shows a rim around the face. The
 * model names the scene object and supplies the picture, while the selection is set from outside
 * by the popup. A tap travels through the enclosing menu's UI system to the registered listeners,
 * so the cell needs no reference to the popup or its controller.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Friends.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.WidgetsPool;

namespace Duskwold.UI.Screens.Friends.Views;

/// <summary>One avatar of the picker: its picture, a gold ring while selected; a tap tells the picker.</summary>
public sealed class AvatarPickerWidget : PooledWidget<IAvatarUIModel>
{
    public const string NamePrefix = "Avatar_";
    /// <summary>
    /// A square of 220 by 220; the popup derives its grid step from the X side.
    /// </summary>
    public static readonly Vector2 Size = new(220f);

    public DuskwoldButtonBase? Button { get; private set; }
    private Image? _avatarImage;
    private SceneObject? _selectedContent;

    public bool Selected { get; private set; }

    public static SceneObject Build()
    {
        var root = SceneObject.CreateRect(nameof(AvatarPickerWidget));
        root.RectTransform.SizeDelta = Size;
        var item = root.AddComponent<AvatarPickerWidget>();
        item.Button = GameKit.TapArea<DuskwoldButtonBase>(root, "Button", Vector2.Zero, Size, out var content);
        item._selectedContent = UiKit.Stretch(UiKit.Child(content, "Selected"));
        UiKit.Backdrop(item._selectedContent, "Ring", UiSprites.Round, UiPalette.KingdomGold);
        // An inset of 14 on each side leaves a face of 192 in a cell of 220, so 14 units of the
        // ring stay visible around it.
        var face = UiKit.Inset(UiKit.Child(content, "Face"), 14f, 14f, 14f, 14f);
        UiKit.Backdrop(face, "Back", UiSprites.Round, UiPalette.WoodLight);
        item._avatarImage = UiKit.Icon(face, "Avatar", "defaultAvatar", Vector2.Zero, 180f);
        return root;
    }

    /// <summary>
    /// New model data does not touch the mark, so a reused cell must be told its state; the popup
    /// does this for each item after spawning.
    /// </summary>
    public void SetSelected(bool selected)
    {
        Selected = selected;
        _selectedContent?.SetActive(selected);
    }

    public override void RefreshData()
    {
        if (Model is { } model && _avatarImage != null)
            PanelKit.SetIcon(_avatarImage, model.Icon);
    }

    /// <summary>
    /// Needs a model to be set already; the id in the name makes each avatar's cell findable in the
    /// scene.
    /// </summary>
    protected override void SetDataInternal() => SceneObject.Name = NamePrefix + Model!.Id;

    protected override void InitializeInternal() => Button?.Initialize();

    protected override void DisposeInternal() => Button?.Dispose();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, OnAvatarButtonClicked);

    private void OnAvatarButtonClicked()
    {
        // A tap does nothing while the cell has no model, or when no menu or UI system is found
        // above it.
        if (Model is { } model)
            SceneObject.GetComponentInParent<DuskwoldMenu>()?.UISystem?.PropagateToListeners<IAvatarPickerPopupEventsListener>(l => l.OnAvatarSelected(model.Id));
    }
}
