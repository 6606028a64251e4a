/*
 * Wires the friends, avatar and mail screens into the container. InstallPorts adds the header
 * entry, Menus names the two controllers offered for navigation, and InstallViews binds the
 * services behind the screens and registers five templates. The profile, avatar picker and
 * add-friend popups are registered as templates but are not in Menus.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.Friends.Services;
using Duskwold.UI.Screens.Friends.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Hud;

namespace Duskwold.UI.Screens.Friends.Installer;

/// <summary>The friends screens. Their port: the player's picture on the headers. Their views: their models and actions, the friends menu, a friend's profile, the avatar picker, the add-friend popup and the mail.</summary>
[ScreenFeature(250)]
public sealed class FriendsScreensInstaller : ScreenInstaller
{
    public override void InstallPorts(DiContainer container) => container.BindHeaderEntry<ProfileHeaderEntry>();

    public override IEnumerable<NavigableMenu> Menus =>
        [NavigableMenu.Of<FriendsMenuController>("FRIENDS"), NavigableMenu.Of<MailMenuController>("INBOX")];

    public override void InstallViews(DiContainer container)
    {
        container.Bind<ISocialUIModelsService>().To<SocialUIModelsService>().AsSingle();
        container.Bind<ISocialUIService>().To<SocialUIService>().AsSingle();
        container.Bind<IFriendRequestsUIService>().To<FriendRequestsUIService>().AsSingle();
        container.Bind<IAvatarUIModelsService>().To<AvatarUIModelsService>().AsSingle();
        container.Bind<IAvatarUIService>().To<AvatarUIService>().AsSingle();
        // Bound by its concrete class because FriendRequestsUIService injects FriendsScreens
        // itself, not an interface.
        container.Bind<FriendsScreens>().AsSingle();
        container.Bind<IMailUIModelsService>().To<MailUIModelsService>().AsSingle();
        // Looked up once, and null when no Localization is bound yet. The builders below capture
        // this result, so one bound later would not reach them.
        var texts = container.TryResolve<Localization>(out var found) ? found : null;
        // Each template name is paired with a function, so registering passes the builder along
        // without building the menu on this line.
        RegisterMenus(container,
            (FriendsMenu.TemplateName, () => FriendsMenu.Build(texts)),
            (FriendProfilePopup.TemplateName, () => FriendProfilePopup.Build(texts)),
            (AvatarPickerPopup.TemplateName, () => AvatarPickerPopup.Build(texts)),
            (AddFriendPopup.TemplateName, () => AddFriendPopup.Build(texts)),
            (MailMenu.TemplateName, () => MailMenu.Build(texts)));
    }
}
