using Duskwold.UI.Framework.Core.Kit;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.Mail.Domain;
using Duskwold.Server.Model;
using Duskwold.Server.Save;
using Duskwold.UI.Screens.Friends.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Hud.Header;
using Duskwold.UI.Screens.Hud.Installer;
using Duskwold.UI.Shell.Popups;

namespace Duskwold.Playthrough.Social;

/// <summary>The friends screens by taps: a nick chosen, a neighbour asked, the answer after his reply time, his
/// profile, a new portrait, the friendship reward, a neighbour's request answered in the mail, a friend removed, and
/// the answered mail still there after a quit and a start.</summary>
public sealed class FriendsScreensPlaythroughTests
{
    [Fact]
    public void A_player_chooses_a_nick_adds_a_neighbour_and_picks_an_avatar_by_taps()
    {
        using var player = new VillagePlayer();
        player.Start();
        var tour = player.Game;
        tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_01"), what: "entering the first city");
        tour.StartTravel("CITY_02", "CITY_01");
        tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_02"), what: "arriving on the islands");
        var ui = tour.Game<DuskwoldUISystem>()!;

        MakeAFriendOfTheNeighbour(tour);
        OpenFriends(tour);
        var row = FriendsListItemWidget.NamePrefix + "ALDRIC#1000";
        // his daily trade proposal came with him, and his row says so
        Assert.Contains("Offers you a trade", tour.TextsWithin(row));
        // the answered request is no longer listed beside the friend
        var friendRow = Assert.Single(((FriendsMenu)ui.TopmostMenu!).Rows);
        // his jewel beside his name in its small social form
        Assert.Equal("icon_social_" + friendRow.Model!.Jewel.ToLowerInvariant(),
            friendRow.SceneObject.GetComponentsInChildren<KitSprite>().Single(sprite => sprite.SceneObject.Name == "Jewel").spriteName);
        Assert.StartsWith("Friends 1/", tour.Find("FriendsCount").Text, StringComparison.Ordinal);

        tour.Tap(row);
        tour.StepUntil(() => tour.CanTap(FriendProfilePopup.RemoveButtonName), what: "the neighbour's profile");
        Assert.Contains("ALDRIC#1000", tour.TextsWithin(nameof(FriendProfilePopup)));
        // his jewel sits on the avatar's ring in its small outlined form
        var profile = (FriendProfilePopup)ui.TopmostMenu!;
        var jewel = profile.Model!.Jewel;
        Assert.NotEmpty(jewel);
        Assert.Equal("icon_currency_" + jewel.ToLowerInvariant() + "_outline",
            profile.SceneObject.GetComponentsInChildren<KitSprite>().Single(sprite => sprite.SceneObject.Name == "Jewel").spriteName);
        tour.Tap(FriendProfilePopup.CloseButtonName);
        tour.StepUntil(() => ui.TopmostMenu is FriendsMenu, what: "back to the friends");
        tour.Step(30);

        // one tap on a portrait chooses it, sends it and closes the picker; the header follows
        tour.Tap(FriendsMenu.AvatarButtonName);
        tour.StepUntil(() => tour.CanTap(AvatarPickerWidget.NamePrefix + "avatar_lady"), what: "the avatar picker");
        tour.Tap(AvatarPickerWidget.NamePrefix + "avatar_lady");
        tour.StepUntil(() => ui.TopmostMenu is FriendsMenu, what: "the picker closing");
        tour.Step(30);
        Assert.Equal("avatar_lady", tour.Game<UserModel>()!.avatar_character);
        Assert.Equal("avatar_lady", ((HeaderWidget2)ui.Header!).SceneObject.GetComponentInChildren<ProfileHeaderWidget>(includeInactive: true)!.AvatarShown);

        // one friend reaches the first friendship reward: its gift pays its gems and the next reward shows
        var gems = tour.Game<ICurrencyService>()!.Get("gems");
        Assert.Contains("1/1", tour.TextsWithin("Reward"));
        tour.Tap(FriendsMenu.GiftName);
        tour.StepUntil(() => tour.TextsWithin("Reward").Contains("1/5"), what: "the next friendship reward");
        tour.Step(120);
        Assert.Equal(gems + 10, tour.Game<ICurrencyService>()!.Get("gems"));
        CloseFriends(tour);
        Assert.Equal(gems + 10, player.HeaderAmount("gems"));

        // the mail: a neighbour's request (one a day, by the refresh) answered from the inbox
        OpenMail(tour);
        var inbox = (MailMenu)ui.TopmostMenu!;
        var request = Assert.Single(inbox.Mails.OfType<MailFriendRequestWidget>(), m => m.Request!.IsPending);
        var neighbour = request.Request!.Nick;
        Assert.Contains(neighbour + " wants to be your friend.", tour.TextsWithin(MailBaseWidget.NamePrefix + neighbour));
        // the panel is as tall as its mails: the last one inside it, no more than a few rows' worth of empty panel under it
        tour.Step(20);
        var panel = tour.FindWithin(nameof(MailMenu), "Panel").ScreenRect;
        var last = inbox.Mails.Max(m => tour.Find(m.SceneObject.Name).ScreenRect.Bottom);
        Assert.True(last <= panel.Bottom && panel.Bottom - last < 300f * panel.Width / 1000f, $"the last mail ends at {last}, the panel at {panel.Bottom}");
        tour.Tap(MailFriendRequestWidget.AnswerButtonPrefix + neighbour);
        tour.StepUntil(() => tour.CanTap(PopupLayer.ConfirmButtonName), what: "the answer popup");
        tour.Tap(PopupLayer.ConfirmButtonName);
        tour.StepUntil(() => tour.Game<IFriendsService>()!.FriendsCount == 2, what: "the neighbour accepted");
        tour.StepUntil(() => inbox.Mails.OfType<MailFriendRequestWidget>().Any(m => m.Request!.IsAccepted), what: "the accepted mail");
        Assert.NotNull(tour.TryFind(MailMenu.OldTitleName));
        Assert.Contains("You and " + neighbour + " are friends now.", tour.TextsWithin(MailBaseWidget.NamePrefix + neighbour));

        // the refresh button rests for its cool-down after a press
        Assert.True(inbox.CanRefresh);
        tour.StepUntil(() => tour.CanTap(MailMenu.RefreshButtonName), what: "the refresh button");
        tour.Tap(MailMenu.RefreshButtonName);
        Assert.False(inbox.CanRefresh);
        tour.AdvanceClocks(TimeSpan.FromSeconds(31), frameSeconds: 1);
        Assert.True(inbox.CanRefresh);
        CloseMail(tour);

        // a friend removed from his profile, after the question
        OpenFriends(tour);
        tour.Tap(FriendsListItemWidget.NamePrefix + neighbour);
        tour.StepUntil(() => tour.CanTap(FriendProfilePopup.RemoveButtonName), what: "the neighbour's profile");
        tour.Tap(FriendProfilePopup.RemoveButtonName);
        tour.StepUntil(() => tour.CanTap(PopupLayer.ConfirmButtonName), what: "the removal question");
        tour.Tap(PopupLayer.ConfirmButtonName);
        tour.StepUntil(() => !ui.IsMenuOpened(FriendProfilePopup.Id), what: "the profile closing");
        tour.StepUntil(() => ((FriendsMenu)ui.TopmostMenu!).Rows.Count == 1, what: "the friends list without him");
        Assert.Equal(1, tour.Game<IFriendsService>()!.FriendsCount);

        // the answered request is the player's: it comes back after a quit and a start, and the next save keeps it
        player.Quit();
        player.Start();
        tour = player.Game;
        tour.StepUntil(() => tour.Game<ISaveService>() is { IsSavingEnabled: true }, what: "playing again");
        Assert.Contains(tour.Game<IMailSystem>()!.GetMails(), m => m.Model is IFriendRequestMailModel { State: IFriendRequestMailModel.eState.ACCEPTED } answered && answered.Nick == neighbour);
        player.Quit();
        Assert.Contains(neighbour, player.Device.LocalDocument()["mail"]!.ToString(), StringComparison.Ordinal);
        Assert.Empty(player.Failures());
    }

    /// <summary>
    /// On a new player's islands: the nick chosen on the friends menu, an unknown nick refused, the neighbour asked,
    /// and after his reply time the periodic refresh brings him in as a friend.
    /// </summary>
    internal static void MakeAFriendOfTheNeighbour(CityTour tour)
    {
        var ui = tour.Game<DuskwoldUISystem>()!;
        OpenFriends(tour);
        // no nick yet: only the reward and the count, and an entry for the nick
        Assert.NotNull(tour.TryFind("ChooseNickFirst"));
        Assert.Null(tour.TryFind(FriendsMenu.AddFriendButtonName));
        var menu = (FriendsMenu)ui.TopmostMenu!;
        Assert.False(menu.CanAcceptNick);

        tour.Tap(FriendsMenu.NickFieldName);
        tour.Type("an");
        Assert.False(menu.CanAcceptNick);
        tour.Type("na");
        Assert.True(menu.CanAcceptNick);
        tour.Tap(FriendsMenu.AcceptNickButtonName);
        tour.StepUntil(() => tour.TryFind(FriendsMenu.FullNickLabelName)?.Text?.StartsWith("ANNA#", StringComparison.Ordinal) == true, what: "the chosen nick");
        Assert.Null(tour.TryFind("ChooseNickFirst"));
        tour.StepUntil(() => tour.CanTap(FriendsMenu.ShareButtonName), what: "the copy button");
        tour.Tap(FriendsMenu.ShareButtonName);
        Assert.Equal(tour.Find(FriendsMenu.FullNickLabelName).Text, tour.Loop.Backends.Window.ClipboardText);

        // a request to a neighbour: an unknown nick is refused in the popup, the neighbour's is sent and listed
        tour.Tap(FriendsMenu.AddFriendButtonName);
        tour.StepUntil(() => tour.CanTap(AddFriendPopup.CloseButtonName), what: "the add-friend popup");
        var popup = (AddFriendPopup)ui.TopmostMenu!;
        tour.Tap(AddFriendPopup.NickFieldName);
        tour.Type("nobody#0000");
        Assert.True(popup.CanAdd);
        tour.Tap(AddFriendPopup.AddButtonName);
        tour.StepUntil(() => popup.StatusText.Length > 0, what: "the refusal");
        Assert.Equal("No player has that nickname and number.", popup.StatusText);
        Assert.False(popup.CanAdd);
        tour.Tap(AddFriendPopup.NickFieldName);
        for (var i = 0; i < "nobody#0000".Length; i++)
            tour.PressKey(Duskwold.Engine.Input.Key.Backspace);
        tour.Type("  aldric#1000");
        Assert.True(popup.CanAdd);
        tour.Tap(AddFriendPopup.AddButtonName);
        tour.StepUntil(() => popup.StatusText.Length > 0, what: "the request sent");
        Assert.Equal("Friend request sent!", popup.StatusText);
        tour.Tap(AddFriendPopup.CloseButtonName);
        tour.StepUntil(() => ui.TopmostMenu is FriendsMenu, what: "the friends menu again");
        tour.Step(30);
        Assert.Contains("Request sent, waiting for an answer", tour.TextsWithin(FriendsListItemWidget.NamePrefix + "ALDRIC#1000"));

        // the neighbour answers after his reply time; the periodic refresh brings him in, the reopened menu lists him
        CloseFriends(tour);
        tour.AdvanceClocks(TimeSpan.FromMinutes(6));
        tour.StepUntil(() => tour.Game<IFriendsService>()!.FriendsCount == 1, what: "the periodic refresh bringing the neighbour in");
    }

    internal static void OpenMail(CityTour tour)
    {
        OpenFromTheBurger(tour, "BurgerInboxButton", MailMenu.CloseButtonName);
        tour.Step(20);
    }

    internal static void OpenFriends(CityTour tour) => OpenFromTheBurger(tour, "BurgerFriendsButton", FriendsMenu.CloseButtonName);

    /// <summary>The burger's menu and one of its buttons, each tapped once it shows and has settled, as a player taps
    /// what they see (a tap while the last menu still fades away reaches what it began on).</summary>
    private static void OpenFromTheBurger(CityTour tour, string button, string opensWithClose)
    {
        PointsOfInterestTour.TapWhenShown(tour, MainScreensBuilder.BurgerButtonName);
        PointsOfInterestTour.TapWhenShown(tour, button);
        tour.StepUntil(() => tour.CanTap(opensWithClose), what: button + "'s menu");
    }

    internal static void CloseFriends(CityTour tour) => CloseMenu(tour, FriendsMenu.CloseButtonName, FriendsMenu.Id);

    internal static void CloseMail(CityTour tour) => CloseMenu(tour, MailMenu.CloseButtonName, MailMenu.Id);

    /// <summary>Closes the menu and whatever is under it, back to the village.</summary>
    private static void CloseMenu(CityTour tour, string closeButton, string menuId)
    {
        var ui = tour.Game<DuskwoldUISystem>()!;
        tour.Tap(closeButton);
        tour.StepUntil(() => !ui.IsMenuOpened(menuId), what: menuId + " closing");
        CloseAll(tour);
    }

    /// <summary>Backs out of every open menu.</summary>
    internal static void CloseAll(CityTour tour)
    {
        var ui = tour.Game<DuskwoldUISystem>()!;
        while (ui.TopmostMenu != null)
        {
            tour.Back();
            tour.Step(30);
        }
        // a tap while the last menu slides away reaches nothing
        tour.Step(30);
    }
}
