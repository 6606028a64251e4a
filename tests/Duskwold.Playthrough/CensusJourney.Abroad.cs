using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.Rankings.Domain;
using Duskwold.Modules.Vips.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Playthrough.Raids;
using Duskwold.UI.Screens.Battles.Views;
using Duskwold.UI.Screens.Events.Views;
using Duskwold.UI.Screens.Exchanges.Views;
using Duskwold.UI.Screens.Friends.Views;
using Duskwold.UI.Screens.Rankings.Views;
using Duskwold.UI.Screens.Vips.Views;
using Duskwold.UI.Screens.WelcomeBack.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.ResourceMultipliers.Views;

namespace Duskwold.Playthrough;

public static partial class CensusJourney
{
    private static void Abroad(VillagePlayer player, Census census)
    {
        player.Start();
        census.Attach();
        OnTheIslands(player, census);
        TheWeeklyEvent(player, census);
    }

    /// <summary>The first village completed and left by the map for the islands: the mine, the witch, the boosts, the
    /// friends, a raid, and after three hours away the welcome back.</summary>
    private static void OnTheIslands(VillagePlayer player, Census census)
    {
        MineTour.ReachTheMine(player);
        TheWitch(player, census);
        var game = player.Game;
        census.Visit("MineMenu", () => MineTour.OpenTheMine(game));
        census.Visit("ResourceMultipliersMenu", () => TapWhenShown(game, ResourceMultipliersView.ButtonName));
        OnTheFriendsScreen(game, census);
        ARaid(game, census);

        player.Quit();
        player.StayAway(TimeSpan.FromHours(3));
        player.Start();
        game = player.Game;
        census.Attach();
        census.Visit("WelcomeBackMenu", () => game.StepUntil(() => game.TryFind(WelcomeBackMenu.ClaimButtonName) is { Interactable: true }, what: "the welcome-back screen"),
            close: () => game.Tap(WelcomeBackMenu.ClaimButtonName));
    }

    /// <summary>A nick chosen, a neighbour asked to be a friend and, once he answers, his profile and a trade offered to him.</summary>
    private static void OnTheFriendsScreen(CityTour game, Census census)
    {
        void OpenFriends() => FromTheBurger(game, census, "BurgerFriendsButton");
        census.Visit("FriendsMenu", OpenFriends, inside: () =>
        {
            game.Tap(FriendsMenu.NickFieldName);
            game.Type("anna");
            game.Tap(FriendsMenu.AcceptNickButtonName);
            game.StepUntil(() => game.CanTap(FriendsMenu.AddFriendButtonName), what: "the chosen nick");
            census.Visit("AvatarPickerPopup", () => game.Tap(FriendsMenu.AvatarButtonName));
            census.Visit("AddFriendPopup", () => game.Tap(FriendsMenu.AddFriendButtonName), inside: () =>
            {
                game.Tap(AddFriendPopup.NickFieldName);
                game.Type("aldric#1000");
                game.Tap(AddFriendPopup.AddButtonName);
                game.StepUntil(() => game.TryFind(AddFriendPopup.StatusLabelName)?.Text is { Length: > 0 }, what: "the request sent");
            });
        });
        game.AdvanceClocks(TimeSpan.FromMinutes(6));
        game.StepUntil(() => game.Game<IFriendsService>()!.FriendsCount == 1, what: "the neighbour's answer");
        void OpenHisProfile() => TapWhenShown(game, FriendsListItemWidget.NamePrefix + "ALDRIC#1000");
        // the trade he proposed with his answer, turned down
        census.Visit("FriendsMenu", OpenFriends, inside: () =>
            census.Visit("FriendProfilePopup", OpenHisProfile, inside: () =>
                census.Visit("ExchangeDoneMenu", () => TapWhenShown(game, FriendProfilePopup.TradeResultButtonName),
                    close: () => TapWhenShown(game, ExchangeDoneMenu.RejectButtonName))));
        // he takes the refusal back at the next refresh, which frees the pair for a trade offered to him, a card of his picked for it
        game.AdvanceClocks(TimeSpan.FromMinutes(6));
        census.Visit("FriendsMenu", OpenFriends, inside: () =>
            census.Visit("FriendProfilePopup", OpenHisProfile, inside: () =>
                census.Visit("ExchangeMenu", () => TapWhenShown(game, FriendProfilePopup.TradeButtonName), inside: () =>
                    census.Visit("SelectCardPopup", () => TapWhenShown(game, ExchangeMenu.FriendPrefix + "Card")))));
    }

    /// <summary>A reading's raid on a neighbour of the islands: its targets, the village tapped until the taps run
    /// out, the refill turned down and the report collected.</summary>
    private static void ARaid(CityTour game, Census census)
    {
        census.Visit("AttackTargetMenu", () => RaidTour.OpenTheTargets(game, RaidTour.Reading(game)), close: () => RaidTour.RaidTheFirstTarget(game));
        census.WaitFor("AttackMenu");
        RaidTour.TapUntilNoTapIsLeft(game);
        RaidTour.CollectTheReport(game, census.WaitFor);
        census.CheckLog("the raid's way home");
    }

    /// <summary>
    /// The bard's visit to the third village: his delay run down on the clocks, his walk to the square, his popup
    /// opened by a tap on him as he sings and turned down, which the save counts as a skipped video and which sends
    /// him away.
    /// </summary>
    private static void TheBard(VillagePlayer player, Census census)
    {
        var game = player.Game;
        var bard = game.Game<IVipsSystem>()!.GetVip<IBardVipController>()!;
        for (var second = 0; second < 600 && bard.State == eVipState.DELAYED; second++)
            game.AdvanceClocks(TimeSpan.FromSeconds(1), frameSeconds: 0.5);
        game.StepUntil(() => bard.IsClaimable, maxFrames: 60 * 120, what: "the bard singing on the square");
        var skipped = SkippedVideosSaved(player);
        FirstHourScript.PanUntilShown(game, "bard");
        census.Visit("VipPopup", () => game.TapWorldObject("bard"), close: () => TapWhenShown(game, VipPopup.RejectButtonName));
        var saved = SkippedVideosSaved(player);
        census.Expect("VipPopup", saved == skipped + 1 && !bard.IsClaimable,
            $"the refusal is not saved as a skipped video or keeps the bard ({saved} skipped, {skipped} before; {bard.State})");
    }

    /// <summary>On to the third village, where the week's event opens: its menu, ranking and pass, its city and a battle
    /// won and the ranking around the player.</summary>
    private static void TheWeeklyEvent(VillagePlayer player, Census census)
    {
        var game = player.Game;
        game.StepUntil(() => game.IsPlayingIn(MineTour.Islands) && game.Game<DuskwoldUISystem>()!.TopmostMenu is null, what: "the islands' main screen");
        EventJourneyPlaythroughTests.ReachTheEventButton(game, from: MineTour.Islands);
        TheBard(player, census);
        census.Visit("RotatingEventsMenu", () => game.Tap(RotatingEventHeaderEntry.ButtonName),
            inside: () =>
            {
                // the first look at the ranking explains it in a notice, whose yes shows the ranking's prizes
                census.Visit("RankingNoticePopup", () => TapWhenShown(game, RankingOverviewWidget.ButtonName),
                    close: () => TapWhenShown(game, RankingNoticePopup.AcceptButtonName));
                census.Visit("RankingMenu", () => { });
                census.Visit("PremiumPassPopup", () => TapWhenShown(game, RotatingEventsMenu.PremiumButtonName),
                    close: () => TapWhenShown(game, PremiumPassPopup.CloseButtonName));
            },
            close: () => TapWhenShown(game, RotatingEventsMenu.EnterButtonName));
        game.StepUntil(() => game.IsPlayingIn("CITY_50") && game.CanTap(EventBattleHeaderEntry.ButtonName), maxFrames: 3000, what: "arriving in the event city");
        // the week's army, as the event's journey gives it after its barracks' first soldiers
        game.OnMainThread(() => game.Game<IBattleSystem>()!.PlayerArmy.AddUnits("SOLDIER", 40));
        census.Visit("BattleMenu", () => game.Tap(EventBattleHeaderEntry.ButtonName), inside: () =>
        {
            var visual = game.Game<IVisualBattleSystem>()!;
            game.StepUntil(() => visual.Phase == eBattlePhase.Preparation && game.CanTap(BattleMenu.AutoDeployButtonName), 600, "the battle's preparation");
            // a long press on the troops' card explains the unit; the finger drifts a little, as a finger does (a press
            // held dead still for a second also shows a debug build's developer overlay)
            census.Visit("BattleUnitInfoPopup", () => game.Hold(VisibleElementSearch.Centre(game.Find(BattleTroopDeployerWidget.CardName("SOLDIER"))), 1.2,
                drift: new System.Numerics.Vector2(6f, 0f)));
            game.Tap(BattleMenu.AutoDeployButtonName);
            game.Tap(BattleMenu.StartButtonName);
            game.Tap(BattleMenu.SpeedButtonName);
            game.Tap(BattleMenu.SpeedButtonName);
            census.Visit("BattleResultPopup", () => game.StepUntil(() => game.CanTap(BattleResultPopup.ClaimButtonName), 60 * 150, "the victory"),
                close: () => game.Tap(BattleResultPopup.ClaimButtonName));
            game.StepUntil(() => visual.Phase == eBattlePhase.Preparation && game.CanTap(BattleMenu.BackButtonName), 600, "the next battle set up");
        }, close: () => game.Tap(BattleMenu.BackButtonName));

        // the battle's points rank the player: the ranking around him
        var rankings = game.Game<IRankingsService>()!;
        game.StepUntil(() => rankings.Score > 0, 600, "the battle's points in the server's ranking");
        census.Visit("RotatingEventsMenu", () => TapWhenShown(game, RotatingEventHeaderEntry.ButtonName), inside: () =>
            census.Visit("RankingRelativeMenu", () => TapWhenShown(game, RankingOverviewWidget.ButtonName)));
        var ui = game.Game<DuskwoldUISystem>()!;
        // the prizes for those points, as the main screen shows them once the week has ended
        census.Visit("RankingRewardsMenu", () => game.OnMainThread(() => ui.GetMenuController<RankingRewardsMenuController>()!.ShowMenu()));
        // the chest building's wheel, as its tap opens it once two battles are won
        census.Visit("RotatingEventSpinMenu", () => game.OnMainThread(() => ui.GetMenuController<RotatingEventSpinMenuController>()!.ShowMenu()));
    }
}
