/*
 * Plays a windowed city tour through the friends and mail menus and saves a PNG at each stop. The
 * order matters, because later screens show state built by earlier steps: first no nick, then a
 * nick with one accepted friend and one request still open. Service calls run through OnMainThread
 * and are awaited with the shared done counter, while taps are awaited by what ui.TopmostMenu or
 * CanTap reports.
 */
using Duskwold.Modules.Friends.Domain;
using Duskwold.Server.Session;
using Duskwold.UI.Screens.Friends.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Popups;

namespace Duskwold.Playthrough.Social;

/// <summary>The friends screens in the window, kept in the folder DUSKWOLD_SCREENSHOTS names.</summary>
[Collection(WindowCollection.Name)]
public sealed class SocialScreenshotTests
{
    [ScreenshotFact]
    public void The_friends_screens_show_the_profile_the_rows_and_the_popups()
    {
        var folder = ScreenshotFolder.Of("screens");
        Directory.CreateDirectory(folder);
        using var tour = new CityTour(window: true);
        tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_01"), what: "entering the first city");
        tour.StartTravel("CITY_02", "CITY_01");
        tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_02"), what: "arriving on the islands");
        var ui = tour.Game<DuskwoldUISystem>()!;
        // Runs 40 frames before capturing, so a menu just opened or changed has time to be drawn.
        // A failed capture fails the test with the tour's own error text.
        void Shot(string name)
        {
            tour.Step(40);
            Assert.True(tour.Screenshot(Path.Combine(folder, name + ".png"), out var error), error);
        }

        FriendsScreensPlaythroughTests.OpenFriends(tour);
        Shot("friends-no-nick");
        FriendsScreensPlaythroughTests.CloseFriends(tour);

        // Both callbacks of each call below add one, so this counts answers of either kind: 1
        // after the nick, 2 after ALDRIC's request, 3 after BRENNA's. A call put in between shifts
        // the numbers the later waits expect.
        var done = 0;
        tour.OnMainThread(() => tour.Game<CallUserController>()!.ChangeNick("ANNA", () => done++, _ => done++));
        tour.StepUntil(() => done == 1, what: "the nick");
        tour.OnMainThread(() => tour.Game<IFriendsService>()!.SendFriendRequest("ALDRIC#1000", () => done++, _ => done++));
        tour.StepUntil(() => done == 2, what: "the first request");
        // The neighbour's answer needs game time to pass, so the clocks jump 6 minutes. BRENNA's
        // request is sent only after this jump; sent before, it would live through the same
        // minutes and might no longer be open for its profile shot.
        tour.AdvanceClocks(TimeSpan.FromMinutes(6));
        tour.StepUntil(() => tour.Game<IFriendsService>()!.FriendsCount == 1, what: "the neighbour's answer");
        tour.OnMainThread(() => tour.Game<IFriendsService>()!.SendFriendRequest("BRENNA#1137", () => done++, _ => done++));
        tour.StepUntil(() => done == 3, what: "the second request");

        FriendsScreensPlaythroughTests.OpenFriends(tour);
        Shot("friends");

        tour.Tap(FriendsListItemWidget.NamePrefix + "ALDRIC#1000");
        tour.StepUntil(() => tour.CanTap(FriendProfilePopup.RemoveButtonName), what: "a friend's profile");
        Shot("friend-profile");
        tour.Tap(FriendProfilePopup.CloseButtonName);
        tour.StepUntil(() => ui.TopmostMenu is FriendsMenu, what: "the friends menu");
        tour.Step(30);
        tour.Tap(FriendsListItemWidget.NamePrefix + "BRENNA#1137");
        // Waits for the cancel button where ALDRIC's profile had the remove button, as this entry
        // is still an unanswered request.
        tour.StepUntil(() => tour.CanTap(FriendProfilePopup.CancelButtonName), what: "a request's profile");
        Shot("friend-request-profile");
        tour.Tap(FriendProfilePopup.CloseButtonName);
        tour.StepUntil(() => ui.TopmostMenu is FriendsMenu, what: "the friends menu");
        tour.Step(30);

        tour.Tap(FriendsMenu.AddFriendButtonName);
        tour.StepUntil(() => tour.CanTap(AddFriendPopup.CloseButtonName), what: "the add-friend popup");
        tour.Tap(AddFriendPopup.NickFieldName);
        // This nick already has an open request from above, so adding it again is refused. The
        // popup has to stay topmost meanwhile, since the wait casts TopmostMenu to it on every
        // check.
        tour.Type("BRENNA#1137");
        tour.Tap(AddFriendPopup.AddButtonName);
        tour.StepUntil(() => ((AddFriendPopup)ui.TopmostMenu!).StatusText.Length > 0, what: "the refusal");
        Shot("add-friend");
        tour.Tap(AddFriendPopup.CloseButtonName);
        tour.StepUntil(() => ui.TopmostMenu is FriendsMenu, what: "the friends menu");
        tour.Step(30);

        tour.Tap(FriendsMenu.AvatarButtonName);
        tour.StepUntil(() => ui.TopmostMenu is AvatarPickerPopup, what: "the avatar picker");
        Shot("avatar-picker");
        tour.Tap(AvatarPickerPopup.CloseButtonName);
        tour.StepUntil(() => ui.TopmostMenu is FriendsMenu, what: "the friends menu");
        tour.Step(30);
        FriendsScreensPlaythroughTests.CloseFriends(tour);

        FriendsScreensPlaythroughTests.OpenMail(tour);
        Shot("mail");
        // The answer button's name ends in the sender's nick, so the nick is read from the first
        // mail still pending. First throws if there is none.
        var neighbour = ((MailMenu)ui.TopmostMenu!).Mails.OfType<MailFriendRequestWidget>().First(m => m.Request!.IsPending).Request!.Nick;
        tour.Tap(MailFriendRequestWidget.AnswerButtonPrefix + neighbour);
        tour.StepUntil(() => tour.CanTap(PopupLayer.ConfirmButtonName), what: "the answer popup");
        Shot("mail-answer");
        tour.Tap(PopupLayer.ConfirmButtonName);
        tour.StepUntil(() => ((MailMenu)ui.TopmostMenu!).Mails.OfType<MailFriendRequestWidget>().Any(m => m.Request!.IsAccepted), what: "the accepted mail");
        Shot("mail-answered");
    }
}
