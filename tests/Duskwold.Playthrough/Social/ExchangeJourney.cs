using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Game.GameplayLimits.Domain;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.PlayerExchange.Domain;
using Duskwold.Game.GameplayLimits.UseCases;
using Duskwold.Modules.PlayerExchange.Services;
using Duskwold.Server.Session;
using Duskwold.UI.Screens.Exchanges.Services;
using Duskwold.UI.Screens.Exchanges.Views;
using Duskwold.UI.Screens.Friends.Views;
using Duskwold.UI.Screens.Rewards.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Popups;

namespace Duskwold.Playthrough.Social;

/// <summary>
/// Trading with the neighbour ALDRIC#1000 by taps, after the starter chest: his own proposal, accepted after he dropped the player
/// (refused, and the player told why), then refused from the mail, an offer of ten purple
/// scales for his spare owl sent from his profile (a double tap sends it once), his acceptance after his reply time
/// collected from the mail, a second offer cancelled with the scales coming back, and the daily limit. The
/// <c>shot</c> callback names the moments worth a picture.
/// </summary>
internal static class ExchangeJourney
{
    public const string Aldric = "ALDRIC#1000";
    private const string Row = FriendsListItemWidget.NamePrefix + Aldric;

    public static void Play(VillagePlayer player, Action<string> shot)
    {
        var tour = player.Game;
        tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_01"), what: "entering the first city");
        tour.Step(2);
        // the starter chest's wolf and bear open the animals collection, whose cards are traded
        ChestsScript.OpenTheStarterChest(player);
        tour.StartTravel("CITY_02", "CITY_01");
        tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_02"), what: "arriving on the islands");
        var ui = tour.Game<DuskwoldUISystem>()!;
        var exchanges = tour.Game<IExchangeService>()!;
        var currencies = tour.Game<ICurrencyService>()!;
        var statistics = tour.Game<IStatisticsService>()!;
        var done = 0;
        tour.OnMainThread(() => tour.Game<CallUserController>()!.ChangeNick("ANNA", () => done++, _ => done++));
        tour.StepUntil(() => done == 1, what: "the nick");
        tour.OnMainThread(() => tour.Game<IFriendsService>()!.SendFriendRequest(Aldric, () => done++, _ => done++));
        tour.StepUntil(() => done == 2, what: "the request");
        // no purple scales come to a new player before the mine; the test gives the ones the trades spend
        tour.OnMainThread(() => currencies.Add(ExchangeUIModelsService.PurpleScale, 20, sendAnalytics: false));

        // his answer comes with the periodic refresh, and with it his own daily proposal: one of his spare cards
        tour.AdvanceClocks(TimeSpan.FromMinutes(6));
        tour.StepUntil(() => exchanges.GetIncomingExchanges().Any(), what: "ALDRIC's proposal");
        var proposal = exchanges.GetIncomingExchanges().Single();
        Assert.Equal((eExchangeOfferType.Collectable, eExchangeOfferType.PurpleScales, 10), (proposal.FriendOffer.OfferType, proposal.PlayerOffer.OfferType,
            proposal.PlayerOffer.Amount));

        // he drops her as a friend a moment before she answers (her mail still holds his proposal): accepting it is
        // refused, and she is told why, not that the server could not be reached; then he takes her back
        var (anna, aldric) = (player.Device.UserId, player.Device.Server<string>("SELECT id_user FROM users WHERE full_nick = @p0", Aldric));
        var failures = player.Failures().Count;
        player.Device.ServerExecute("DELETE FROM friends WHERE (id_user = @p0 AND friend_id = @p1) OR (id_user = @p1 AND friend_id = @p0)", anna, aldric);
        FriendsScreensPlaythroughTests.OpenMail(tour);
        tour.Tap(MailExchangeRequestWidget.GoButtonPrefix + proposal.ExchangeId);
        tour.StepUntil(() => tour.CanTap(ExchangeDoneMenu.AcceptButtonName), what: "the proposal");
        tour.Tap(ExchangeDoneMenu.AcceptButtonName);
        tour.StepUntil(() => tour.TryFind(ExchangeFlows.RefusedPopupName) != null, what: "the refusal's notice");
        tour.Step(30);
        Assert.Equal(["Trade not possible", "This player is no longer your friend.", "OK"], tour.TextsWithin(ExchangeFlows.RefusedPopupName));
        shot("trade-refused");
        tour.Tap(PopupLayer.CloseButtonName);
        tour.Step(30);
        Assert.Equal(20, currencies.Get(ExchangeUIModelsService.PurpleScale));
        Assert.Equal(failures, player.Failures().Count);
        player.Device.ServerExecute("INSERT INTO friends (id_user, friend_id, since) VALUES (@p0, @p1, 0), (@p1, @p0, 0)", anna, aldric);
        FriendsScreensPlaythroughTests.CloseAll(tour);

        // refused from the mail: the proposal becomes a refused mail and no scales move
        FriendsScreensPlaythroughTests.OpenMail(tour);
        var inbox = (MailMenu)ui.TopmostMenu!;
        Assert.Contains("ALDRIC#1000 offers you a trade.", tour.TextsWithin(MailBaseWidget.NamePrefix + proposal.ExchangeId));
        shot("mail-proposal");
        tour.Tap(MailExchangeRequestWidget.GoButtonPrefix + proposal.ExchangeId);
        tour.StepUntil(() => tour.CanTap(ExchangeDoneMenu.RejectButtonName), what: "the proposal");
        Assert.True(tour.CanTap(ExchangeDoneMenu.AcceptButtonName), "twenty scales pay for his card");
        shot("trade-received");
        tour.Tap(ExchangeDoneMenu.RejectButtonName);
        tour.StepUntil(() => ui.TopmostMenu is MailMenu && !exchanges.GetIncomingExchanges().Any(), what: "the refusal");
        tour.StepUntil(() => inbox.Mails.OfType<MailExchangeRequestWidget>().Any(m => m.Request!.IsRejected), what: "the refused mail");
        Assert.Equal(20, currencies.Get(ExchangeUIModelsService.PurpleScale));
        tour.Step(30);
        FriendsScreensPlaythroughTests.CloseMail(tour);
        // he takes his refusal back at the next refresh, which frees the pair
        tour.AdvanceClocks(TimeSpan.FromMinutes(6));

        // his profile offers a trade; the friend's picker lists his spares the player lacks (not his single wolf)
        OpenProfile(tour);
        Assert.Contains("Trades left today: 5/5", tour.TextsWithin(nameof(FriendProfilePopup)));
        shot("friend-profile");
        tour.Tap(FriendProfilePopup.TradeButtonName);
        tour.StepUntil(() => tour.CanTap(ExchangeMenu.SendButtonName) || ui.TopmostMenu is ExchangeMenu, what: "TRADE");
        tour.Step(20);
        var trade = (ExchangeMenu)ui.TopmostMenu!;
        Assert.False(trade.CanSend);
        tour.Tap(ExchangeMenu.OwnPrefix + "Scales");
        Assert.False(trade.CanSend);
        tour.Tap(ExchangeMenu.FriendPrefix + "Card");
        tour.StepUntil(() => ui.TopmostMenu is SelectCardPopup { Model.IsLoading: false }, what: "his cards");
        tour.Step(20);
        var picker = (SelectCardPopup)ui.TopmostMenu!;
        Assert.Equal(["BOAR", "OWL"], picker.Cards.Select(c => c.Model!.Id).Order(StringComparer.Ordinal));
        Assert.False(picker.CanAccept);
        tour.Tap(SelectableCardWidget.NamePrefix + "OWL");
        Assert.True(picker.CanAccept);
        shot("card-picker");
        tour.Tap(SelectCardPopup.AcceptButtonName);
        tour.StepUntil(() => ui.TopmostMenu is ExchangeMenu, what: "TRADE again");
        tour.Step(30);
        Assert.True(trade.CanSend);
        Assert.Equal(("OWL", true), (trade.FriendResources!.SelectedResourceId, trade.FriendResources.IsCardSelected));
        shot("trade");

        // two taps before the answer send one proposal
        tour.Tap(ExchangeMenu.SendButtonName);
        tour.Tap(ExchangeMenu.SendButtonName);
        tour.StepUntil(() => !ui.IsMenuOpened(ExchangeMenu.Id), what: "the proposal sent");
        tour.StepUntil(() => ui.TopmostMenu is FriendProfilePopup, what: "the profile again");
        tour.Step(30);
        Assert.Equal(10, currencies.Get(ExchangeUIModelsService.PurpleScale));
        Assert.Equal(4, exchanges.AvailableDailyExchanges());
        Assert.True(tour.CanTap(FriendProfilePopup.TradeResultButtonName), "the sent proposal is shown from the profile");
        Assert.Contains("Waiting for an answer...", tour.TextsWithin(nameof(FriendProfilePopup)));
        shot("friend-profile-sent");
        FriendsScreensPlaythroughTests.CloseAll(tour);

        // past his reply time he accepts; the answer waits in the mail, and its claim brings the owl
        tour.AdvanceClocks(TimeSpan.FromHours(2.1));
        tour.StepUntil(() => exchanges.GetResponseExchanges().Any(), what: "his acceptance");
        var answer = exchanges.GetResponseExchanges().Single();
        Assert.Equal(eExchangeState.ACCEPTED, answer.State);
        var trades = statistics.GetInt(ExchangeEventsEmitter.TradeCount, eStatisticType.Global);
        FriendsScreensPlaythroughTests.OpenMail(tour);
        inbox = (MailMenu)ui.TopmostMenu!;
        shot("mail-answer");
        tour.Tap(MailExchangeResponseWidget.ClaimButtonPrefix + answer.ExchangeId);
        tour.StepUntil(() => tour.CanTap(ExchangeDoneMenu.ClaimButtonName), what: "the accepted trade");
        shot("trade-accepted");
        tour.Tap(ExchangeDoneMenu.ClaimButtonName);
        tour.StepUntil(() => tour.CanTap(RewardsMenu.NextButtonName), what: "the owl shown");
        Assert.Equal(1, tour.Game<ICollectionSystem>()!.GetCard("OWL")!.Amount);
        Assert.Equal(trades + 1, statistics.GetInt(ExchangeEventsEmitter.TradeCount, eStatisticType.Global));
        tour.Tap(RewardsMenu.NextButtonName);
        tour.StepUntil(() => ui.TopmostMenu is MailMenu, what: "the mail again");
        // claimed, the answer leaves the exchange lists and stays in the mail as claimed
        Assert.Empty(exchanges.GetResponseExchanges());
        tour.StepUntil(() => inbox.Mails.OfType<MailExchangeResponseWidget>().Any(m => m.Response!.IsSolved), what: "the claimed mail");
        tour.Step(30);
        FriendsScreensPlaythroughTests.CloseMail(tour);

        // a second offer (his boar) cancelled from the profile: asked first, then the scales come back
        OpenProfile(tour);
        tour.Tap(FriendProfilePopup.TradeButtonName);
        tour.StepUntil(() => ui.TopmostMenu is ExchangeMenu, what: "TRADE");
        tour.Step(20);
        tour.Tap(ExchangeMenu.OwnPrefix + "Scales");
        tour.Tap(ExchangeMenu.FriendPrefix + "Card");
        tour.StepUntil(() => ui.TopmostMenu is SelectCardPopup { Model.IsLoading: false }, what: "his cards");
        tour.Step(20);
        Assert.Equal(["BOAR"], ((SelectCardPopup)ui.TopmostMenu!).Cards.Select(c => c.Model!.Id));
        tour.Tap(SelectableCardWidget.NamePrefix + "BOAR");
        tour.Tap(SelectCardPopup.AcceptButtonName);
        tour.StepUntil(() => ui.TopmostMenu is ExchangeMenu, what: "TRADE again");
        tour.Step(30);
        // the same proposal asked twice before its answer (a double tap the waiting popup did not catch) goes out once
        var flows = tour.Game<ExchangeFlows>()!;
        var twice = new ExchangeData(trade.Friend!.Id, ExchangeUIModelsService.PurpleScale, "", ExchangeUIModelsService.Collectable, "BOAR");
        tour.OnMainThread(() =>
        {
            flows.SendExchangeRequest(twice);
            flows.SendExchangeRequest(twice);
        });
        tour.StepUntil(() => ui.TopmostMenu is FriendProfilePopup && exchanges.GetOutgoingExchanges().Any(), what: "the second proposal");
        tour.Step(30);
        Assert.Equal(0, currencies.Get(ExchangeUIModelsService.PurpleScale));
        tour.Tap(FriendProfilePopup.TradeResultButtonName);
        tour.StepUntil(() => tour.CanTap(ExchangeDoneMenu.CancelButtonName), what: "the sent trade");
        shot("trade-sent");
        tour.Tap(ExchangeDoneMenu.CancelButtonName);
        tour.StepUntil(() => tour.CanTap(PopupLayer.ConfirmButtonName), what: "the cancel question");
        tour.Tap(PopupLayer.ConfirmButtonName);
        tour.StepUntil(() => ui.TopmostMenu is FriendProfilePopup && !exchanges.GetOutgoingExchanges().Any() && !exchanges.GetResponseExchanges().Any(),
            what: "the cancellation and the take-back");
        tour.Step(60);
        Assert.Equal(10, currencies.Get(ExchangeUIModelsService.PurpleScale));
        Assert.Equal(4, exchanges.AvailableDailyExchanges());
        Assert.True(tour.CanTap(FriendProfilePopup.TradeButtonName), "nothing under way with him any more");

        // the day's last trades used up (as four more trades would), Trade says so and opens nothing
        FriendsScreensPlaythroughTests.CloseAll(tour);
        tour.OnMainThread(() => tour.Game<IGameplayLimitsSystem>()!.IncreaseLimitCounter(ExchangeLimitService.EXCHANGES_LIMIT_ID, 4));
        OpenProfile(tour);
        Assert.Contains("Trades left today: 0/5", tour.TextsWithin(nameof(FriendProfilePopup)));
        tour.Tap(FriendProfilePopup.TradeButtonName);
        tour.Step(10);
        Assert.Equal("No trades left today", ui.FloatingTooltipWidget!.Text);
        tour.Step(30);
        Assert.False(ui.IsMenuOpened(ExchangeMenu.Id));
        FriendsScreensPlaythroughTests.CloseAll(tour);
    }

    private static void OpenProfile(CityTour tour)
    {
        FriendsScreensPlaythroughTests.OpenFriends(tour);
        tour.Step(30);
        tour.Tap(Row);
        tour.StepUntil(() => tour.CanTap(FriendProfilePopup.RemoveButtonName), what: "ALDRIC's profile");
        tour.Step(20);
    }
}
