using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.Modules.Avatars.Domain;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Shell.Navigation;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Screens.Friends.Services;

namespace Duskwold.UI.Screens.Friends.Views;

/// <summary>The header's profile picture: the player's current avatar (the default one when none is chosen), redrawn
/// when the avatar changes; a tap goes to the friends' screen.</summary>
public sealed class ProfileHeaderWidget : BaseWidget, IAvatarRefreshMenu
{
    public const string ButtonName = "ProfileButton";
    public const string FriendsMenuId = "FRIENDS";

    public Image? AvatarImage { get; set; }
    public DuskwoldButtonBase? GoToProfileButton { get; set; }

    [Inject] private IAvatarUIModelsService? _avatars = null;
    [Inject] private NavigationUIService? _navigation = null;

    /// <summary>The avatar the picture shows.</summary>
    public string AvatarShown { get; private set; } = "";

    public void Refresh()
    {
        var avatar = _avatars?.CurrentAvatarId ?? AvatarConstants.DEFAULT_AVATAR_ID;
        if (AvatarImage == null || avatar == AvatarShown)
            return;
        AvatarShown = avatar;
        UiKit.Named(AvatarImage, avatar, slice: false);
    }

    public void OnAvatarSet(string avatarId) => Refresh();

    protected override void InitializeInternal() => Refresh();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(GoToProfileButton?.onClick, OnPressed);

    private void OnPressed() => _navigation?.NavigateToMenu(FriendsMenuId, "Friends");
}
