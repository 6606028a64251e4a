/*
 * Fills the avatar picker and handles the tap its widgets propagate. A selection moves the mark
 * and goes straight on to confirmation, which passes the id to the avatar service and hides the
 * menu.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.UI.Screens.Friends.Services;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Friends.Views;

/// <summary>One tap on an avatar chooses it, stores and sends it, and closes the picker.</summary>
public sealed class AvatarPickerPopupController(AvatarPickerPopup menu) : DuskwoldMenuController<AvatarPickerPopup>(menu), IAvatarPickerPopupEventsListener
{
    [Inject] private IAvatarUIService _avatarUIService = null!;
    [Inject] private IAvatarUIModelsService _uiModelsService = null!;

    public override Sequence ShowMenu()
    {
        // Runs before the base call, so the grid holds the current avatars when the popup starts
        // to show.
        menu.SetData(_uiModelsService.GetUnlockedAvatars(), _uiModelsService.GetCurrentAvatar());
        return base.ShowMenu();
    }

    public void OnAvatarSelected(string avatarId)
    {
        menu.SetSelectedAvatar(avatarId);
        OnAvatarConfirmed(avatarId);
    }

    public void OnAvatarConfirmed(string avatarId)
    {
        _avatarUIService.UpdateAvatar(avatarId);
        HideMenu();
    }
}
