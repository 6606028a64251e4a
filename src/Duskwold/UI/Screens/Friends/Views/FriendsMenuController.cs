using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Friends.Services;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Friends.Views;

/// <summary>The friends screen's actions: the nick, the avatar picker, the add-friend popup and the friendship reward.</summary>
public sealed class FriendsMenuController(FriendsMenu menu) : DuskwoldMenuController<FriendsMenu>(menu),
    INickWidgetEventsListener, IUserAvatarWidgetEventsListener, IFriendsWidgetEventsListener
{
    [Inject] private ISocialUIService _socialService = null!;

    public void Refresh() => menu.Refresh();

    public void OnAcceptNickButtonClicked(string nick) => _socialService.SetNick(nick, OnNameChanged, null);

    public void OnOpenAvatarPickerButtonClicked() => _uiSystem.GetMenuController<AvatarPickerPopupController>()?.ShowMenu();

    public void OnOpenAddFriendMenuButtonClicked() => _uiSystem.GetMenuController<AddFriendPopupController>()?.ShowMenu();

    public void OnRewardClaimed(string id) => _socialService.ClaimFriendsReward(id);

    protected override void InitializeInternal() => menu.SetListeners(this, this);

    // A refused nick leaves the entry as it was: the error is the service's to log.
    private void OnNameChanged() => menu.Refresh();
}
