/*
 * Lays out the unlocked avatars as a grid of pooled widgets in a framed popup. Build creates an
 * empty list hung from the top centre of the frame; SetData then respawns the widgets, places each
 * by its index and marks the current avatar. SetSelectedAvatar moves the mark without a rebuild,
 * which the controller uses on a tap.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Screens.Friends.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Kit;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Friends.Views;

/// <summary>"AVATAR_PICKER": every unlocked avatar, three to a row, the current one marked; rebuilt at every opening.</summary>
public sealed class AvatarPickerPopup : DuskwoldMenu
{
    public const string Id = "AVATAR_PICKER";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(AvatarPickerPopup);
    public const string CloseButtonName = "AvatarPickerClose";
    private const int Columns = 3;
    private const float Gap = 40f;

    private AvatarPickerListWidget? _avatarPickerListWidget;

    public override string MenuId => Id;

    public IReadOnlyList<AvatarPickerWidget> Items => _avatarPickerListWidget?.Widgets ?? [];

    public static SceneObject Build(Texts? texts)
    {
        var (popup, frame) = FramedMenu.Build<AvatarPickerPopup>(texts?.Get("UI_AVATAR_PICKER_TITLE", FriendsMenu.UiSheet) ?? "UI_AVATAR_PICKER_TITLE",
            new Vector2(900f, 760f), Vector2.Zero, CloseButtonName, showFooter: false);
        var list = Duskwold.Engine.Scenes.SceneObject.CreateRect("Avatars", frame.Content);
        list.RectTransform.AnchorMin = list.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        list.RectTransform.Pivot = new Vector2(0.5f, 1f);
        list.RectTransform.AnchoredPosition = new Vector2(0f, -60f);
        popup._avatarPickerListWidget = list.AddComponent<AvatarPickerListWidget>();
        popup._avatarPickerListWidget.WidgetTemplate = AvatarPickerListWidget.Template;
        popup._avatarPickerListWidget.WidgetsRoot = list;
        popup._avatarPickerListWidget.InitialSize = 0;
        return popup.SceneObject;
    }

    public void SetData(IEnumerable<IAvatarUIModel> avatars, IAvatarUIModel currentAvatar)
    {
        // The widgets of the previous opening go first; otherwise they would stay in the grid
        // beside the new ones.
        _avatarPickerListWidget?.DespawnWidgets();
        _avatarPickerListWidget?.SpawnWidgets(avatars);
        // Serves both axes, as the cells are square: 220 + 40 = 260.
        var step = AvatarPickerWidget.Size.X + Gap;
        for (var i = 0; i < Items.Count; i++)
        {
            var rect = Items[i].SceneObject.RectTransform;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
            rect.Pivot = new Vector2(0.5f, 1f);
            // The column is centred around 0 and rows grow downwards. Index 0 lands at (-260, 0),
            // index 4 in column 1 of row 1 at (0, -260), and index 5 at (260, -260).
            rect.AnchoredPosition = new Vector2((i % Columns - (Columns - 1) / 2f) * step, -(i / Columns) * step);
        }
        SetSelectedAvatar(currentAvatar.Id);
    }

    public void SetSelectedAvatar(string avatarId)
    {
        // Goes through all items, so the old mark is cleared in the same pass; an id that matches
        // no item leaves none marked.
        foreach (var item in Items)
            item.SetSelected(item.Model?.Id == avatarId);
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _avatarPickerListWidget?.Initialize();
    }

    protected override void DisposeInternal()
    {
        _avatarPickerListWidget?.Dispose();
        base.DisposeInternal();
    }
}
