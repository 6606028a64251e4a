using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.UI.Screens.Dungeons.Views;
using Duskwold.UI.Screens.Map.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Shell.Popups;
using Duskwold.UI.Shell.Services;

namespace Duskwold.Playthrough.Dungeons;

/// <summary>
/// A dungeon run played in the window's menus over the local server: the menu opened, the party chosen, the first
/// battle room, the champion and the boss fought and won in the battle scene, a skill check, a shrine's blessing taken
/// after a video, the end of the run claimed with its loot paid; then a second run whose door is paid and opened.
/// </summary>
public sealed class DungeonScreensPlaythroughTests
{
    [DevOverlayFact]
    public void A_run_is_played_room_by_room_from_the_dungeon_menu_and_its_loot_paid_at_the_end()
    {
        using var tour = new CityTour();
        var dungeon = DungeonTour.Ready(tour);
        var ui = tour.Game<DuskwoldUISystem>()!;
        // the dungeon's point stands on the map, as when a player enters it from there
        tour.OnMainThread(() => tour.Game<IPointsOfInterestSystem>()!.ForceActivate("DUNGEON_A"));

        // the menu of a new run: only the way in is offered, and nobody is in the party yet
        DungeonTour.OpenMenu(tour, "DUNGEON_A");
        Assert.True(ui.IsMenuOpened(DungeonMenu.Id));
        Assert.Equal((eDungeonState.Active, DungeonConstants.ROOM_ENTRANCE_ID), (dungeon.Model.State, dungeon.Model.CurrentRoomId));
        Assert.Null(tour.TryFind(DungeonMenu.ExploreButtonName));
        Assert.NotNull(tour.TryFind(DungeonMenu.RoomPrefix + "A_BATTLE_01"));

        tour.Tap(DungeonMenu.SelectHeroesButtonName);
        DungeonTour.ChooseParty(tour, "WARRIOR", "CLERIC");
        Assert.Equal(["WARRIOR", "CLERIC"], dungeon.Model.AssignedHeroes);
        Assert.NotNull(tour.TryFind(DungeonMenu.UnitPrefix + "HERO_WARRIOR"));
        // the room after the entrance is offered; the entrance itself, or a room further on, is never entered
        Assert.True(DungeonTour.IsEnabled(tour, DungeonMenu.ExploreButtonName));
        foreach (var room in new[] { DungeonConstants.ROOM_ENTRANCE_ID, "A_DOOR_01" })
        {
            tour.Tap(DungeonMenu.RoomPrefix + room);
            tour.Step(2);
            Assert.False(DungeonTour.IsEnabled(tour, DungeonMenu.ExploreButtonName), room);
        }

        // the first battle room, fought in the battle scene; the party's troops go with it
        DungeonTour.GiveThePartyTroops(tour, dungeon);
        DungeonTour.FightRoom(tour, "A_BATTLE_01");
        Assert.Contains("A_BATTLE_01", dungeon.Model.CompletedRoomIds);
        tour.StepUntil(() => ui.IsMenuOpened(DungeonMenu.Id) && tour.CanTap(DungeonMenu.RoomPrefix + "A_SKILL_01"), 900, "the dungeon menu after the battle");
        // under the run's menu the world map is back, centred on the dungeon's point
        Assert.True(ui.IsMenuOpened(PrestigeMenu.Id), "the world map under the dungeon menu");
        var map = ui.GetMenuController<PrestigeMenuController>()!.View.SceneObject.GetComponentInChildren<MapWidget>(includeInactive: true)!;
        var marker = (MapBaseMarker)map.FindDynamic(eMapMarkerType.RepeatableEvent).Single(m => m.Id == "DUNGEON_A");
        // centred as far as the map's edges let it scroll: the point shows inside the map's view
        var (pointX, pointY) = Centre(marker.SceneObject);
        var (viewMin, viewMax) = Corners(map.ScrollFrame!.Viewport!.SceneObject);
        Assert.True(pointX > viewMin.X && pointX < viewMax.X && pointY > viewMin.Y && pointY < viewMax.Y,
            $"the dungeon's point at ({pointX}, {pointY}) is off the map's view {viewMin}..{viewMax}");
        var firstLoot = Assert.Single(dungeon.Model.ObtainedLoot);
        tour.StepUntil(() => tour.TryFind("Flying_" + firstLoot.Id) == null, 120, "the loot landing in the bar");
        // what the room gave shows in the loot bar; a reward that came to nothing (a share of no daily income) is not listed
        Assert.Equal(firstLoot.BaseAmount >= 1, tour.TryFind("Reward_" + firstLoot.Id) != null);

        // a skill check: the strongest hero is chosen, start settles it, the arrow sweeps, the end closes the popup
        DungeonTour.Explore(tour, "A_SKILL_01");
        DungeonTour.TapWhenShown(tour, DungeonSkillCheckPopup.StartButtonName);
        var check = (IDungeonRoomSkillCheckModel)dungeon.Model.FindRoom("A_SKILL_01")!;
        Assert.NotEqual(eSkillCheckState.Pending, check.State);
        tour.StepUntil(() => tour.TextsWithin(DungeonSkillCheckPopup.StartButtonName).Any(t => t is "Claim" or "Finish"), 600, "the check's result");
        // after a failure the party's damage shows first, a second later
        DungeonTour.TapWhenShown(tour, DungeonSkillCheckPopup.StartButtonName);
        tour.StepUntil(() => !ui.IsMenuOpened(DungeonSkillCheckPopup.Id), 300, "the skill check closing");
        Assert.Contains("A_SKILL_01", dungeon.Model.CompletedRoomIds);
        // a success adds the room's rewards to the loot (a kind won before grows), a failure adds none
        var won = check.State == eSkillCheckState.Successful ? check.Rewards.Where(r => r.RewardType != eRewardType.DungeonBlessing) : [];
        Assert.Equal(new[] { (firstLoot.RewardType, firstLoot.Id) }.Concat(won.Select(r => (r.RewardType, r.Id))).Distinct(),
            dungeon.Model.ObtainedLoot.Select(l => (l.RewardType, l.Id)));

        // the champion is fought in the battle scene like any battle room
        DungeonTour.FightRoom(tour, "A_MINIBOSS_01");
        Assert.Contains("A_MINIBOSS_01", dungeon.Model.CompletedRoomIds);

        // the shrine: its blessing is chosen after the video and joins the run's slots
        DungeonTour.Explore(tour, "A_BLESSING_01");
        tour.StepUntil(() => tour.TryFind(DungeonTreasurePopup.ClaimButtonName) != null, 300, "the shrine's popup");
        // its reward, named by a word, reads on one line, not broken in two
        Assert.Single(tour.FindWithin(nameof(DungeonTreasurePopup), "Amount").Object.GetComponent<Duskwold.Engine.UI.Text>()!.Layout.Lines);
        DungeonTour.TapWhenShown(tour, DungeonTreasurePopup.ClaimButtonName);
        tour.StepUntil(() => ui.IsMenuOpened(BlessingSelectionPopup.Id), 300, "the blessings offered");
        var offered = ui.GetMenuController<BlessingSelectionPopupController>()!.OfferedIds;
        Assert.NotEmpty(offered);
        Assert.False(DungeonTour.IsEnabled(tour, BlessingSelectionPopup.VideoConfirmButtonName));
        DungeonTour.TapWhenShown(tour, BlessingSelectionPopup.ItemPrefix + offered[0]);
        // the first card stands clear under the popup's ribbon
        Assert.True(tour.FindWithin(nameof(BlessingSelectionPopup), "Ribbon").ScreenRect.Bottom < tour.Find(BlessingSelectionPopup.ItemPrefix + offered[0]).ScreenRect.Top);
        DungeonTour.TapWhenShown(tour, BlessingSelectionPopup.VideoConfirmButtonName);
        WelcomeBackPlaythroughTests.WatchThePlaceholderAd(tour);
        tour.StepUntil(() => !ui.IsMenuOpened(BlessingSelectionPopup.Id) && !ui.IsMenuOpened(DungeonTreasurePopup.Id)
            && tour.TryFind(DungeonTreasurePopup.ClaimButtonName) == null, 300, "the shrine closing");
        // a lasting blessing takes a slot; one that acts once (a heal, recruits) has acted and takes none
        var lasting = tour.Game<IDungeonBlessingsRepository>()!.Find(offered[0])!.BaseBattlesCount != 0;
        Assert.Equal(lasting ? 1 : 0, dungeon.Blessings.ActiveBlessings.Count);
        Assert.All(dungeon.Blessings.ActiveBlessings, active => Assert.NotNull(tour.TryFind(DungeonMenu.BlessingPrefix + active.Model.UniqueId)));
        Assert.Contains("A_BLESSING_01", dungeon.Model.CompletedRoomIds);

        // the boss falls in the battle scene: the run is won, only the claim is left, and claiming pays the loot and closes the point
        DungeonTour.FightRoom(tour, "A_BOSS_01");
        DungeonTour.ClaimTheRun(tour, dungeon);
        Assert.Equal(1, tour.Game<IPointsOfInterestSystem>()!.Find("DUNGEON_A")!.Model.TimesClaimed);

        // the run closed, the map it was entered from is where the player is, and it answers: a region opens its
        // details, whose close gives the map back, and the map's own close leads home
        tour.StepUntil(() => ui.TopmostMenu is PrestigeMenu && !ui.IsTransitioning, 600, "the world map after the run");
        DungeonTour.TapWhenShown(tour, "CITY_02" + MapRegionMarker.ButtonSuffix);
        tour.StepUntil(() => ui.IsMenuOpened(PrestigeInfoMenu.Id), 300, "the next region's details");
        DungeonTour.TapWhenShown(tour, PrestigeInfoMenu.CloseButtonName);
        tour.StepUntil(() => ui.TopmostMenu is PrestigeMenu && !ui.IsTransitioning, 300, "the world map again");
        DungeonTour.TapWhenShown(tour, PrestigeMenu.CloseButtonName);
        tour.StepUntil(() => ui.TopmostMenu == null && !ui.IsTransitioning, 300, "the map closed");
    }

    /// <summary>
    /// A hero's card in the party opens that hero's popup; "Leave" on the abandoning question ends the run and closes
    /// its menu (a run left before any room has no loot to show).
    /// </summary>
    [DevOverlayFact]
    public void A_hero_s_card_opens_the_hero_and_a_run_left_at_its_question_ends_and_closes_its_menu()
    {
        using var tour = new CityTour();
        var dungeon = DungeonTour.Ready(tour);
        var ui = tour.Game<DuskwoldUISystem>()!;
        tour.OnMainThread(() => tour.Game<IPointsOfInterestSystem>()!.ForceActivate("DUNGEON_A"));
        DungeonTour.OpenMenu(tour, "DUNGEON_A");
        tour.Tap(DungeonMenu.SelectHeroesButtonName);
        DungeonTour.ChooseParty(tour, "WARRIOR", "CLERIC");

        DungeonTour.TapWhenShown(tour, DungeonMenu.UnitPrefix + "HERO_WARRIOR");
        var hero = ui.GetMenuController<Duskwold.UI.Screens.Heroes.Views.HeroPopupController>()!;
        tour.StepUntil(() => hero.View.IsVisible, 300, "the warrior's popup");
        Assert.Equal("WARRIOR", hero.HeroId);
        DungeonTour.TapWhenShown(tour, Duskwold.UI.Screens.Heroes.Views.HeroPopup.CloseButtonName);
        tour.StepUntil(() => ui.TopmostMenu is DungeonMenu && !ui.IsTransitioning, 300, "the run's menu again");

        DungeonTour.TapWhenShown(tour, DungeonMenu.AbandonButtonName);
        tour.StepUntil(() => tour.CanTap(PopupLayer.ConfirmButtonName), 300, "the abandoning question");
        tour.Step(20);
        Assert.Contains("Leave", tour.TextsWithin(PopupLayer.ConfirmButtonName));
        tour.Tap(PopupLayer.ConfirmButtonName);
        tour.StepUntil(() => !ui.IsMenuOpened(DungeonMenu.Id), 600, "the run's menu closing");
        Assert.Equal(eDungeonState.Inactive, dungeon.Model.State);
    }

    [DevOverlayFact]
    public void The_party_is_not_sent_empty_and_a_hero_woken_for_gems_in_its_chooser_is_picked()
    {
        using var tour = new CityTour();
        var dungeon = DungeonTour.Ready(tour);
        var ui = tour.Game<DuskwoldUISystem>()!;
        var warrior = tour.Game<Duskwold.Modules.Heroes.Domain.IHeroesSystem>()!.Find("WARRIOR")!;
        tour.OnMainThread(warrior.StartResting);
        DungeonTour.OpenMenu(tour, "DUNGEON_A");
        tour.Tap(DungeonMenu.SelectHeroesButtonName);
        var chooser = ui.GetMenuController<Duskwold.UI.Screens.Heroes.Views.HeroSelectionPopupController>()!;

        // nobody picked: the accept says why and sends no party
        DungeonTour.TapWhenShown(tour, Duskwold.UI.Screens.Heroes.Views.HeroSelectionPopup.AcceptButtonName);
        tour.StepUntil(() => tour.TryFind("Pick at least one hero for the party") != null, 120, "the reason");
        Assert.Null(tour.TryFind(Duskwold.UI.Screens.Heroes.Views.HeroSelectionPopupController.UncompletedPartyPopupName));
        Assert.Empty(dungeon.Model.AssignedHeroes);

        // the resting warrior, woken for gems, joins the party at once
        DungeonTour.TapWhenShown(tour, Duskwold.UI.Screens.Heroes.Views.HeroSelectRowWidget.NamePrefix + "WARRIOR");
        DungeonTour.TapWhenShown(tour, Duskwold.UI.Shell.Popups.SpendCurrencyPopup.SpendButtonName);
        DungeonTour.TapWhenShown(tour, Duskwold.UI.Shell.Popups.PopupLayer.ConfirmButtonName);
        tour.StepUntil(() => !warrior.Model.IsResting, 900, "the warrior woken for gems");
        tour.StepUntil(() => chooser.Picked.Contains("WARRIOR"), 300, "the woken warrior picked");
        Assert.True(ui.IsMenuOpened(Duskwold.UI.Screens.Heroes.Views.HeroSelectionPopup.Id));
    }

    /// <summary>
    /// The party's "+" sells the first extra place for its gems; once the server grants it the hero for it is chosen
    /// at once and joins the run. The next opening sells the second place at its own price; closing its chooser keeps
    /// the place bought, adds nobody and still closes the sale.
    /// </summary>
    [DevOverlayFact]
    public void An_extra_place_bought_with_gems_takes_the_hero_chosen_for_it_and_one_left_unfilled_stays_bought()
    {
        using var tour = new CityTour();
        var dungeon = DungeonTour.Ready(tour);
        var ui = tour.Game<DuskwoldUISystem>()!;
        var currencies = tour.Game<ICurrencyService>()!;
        var gems = currencies.GetGems();
        tour.OnMainThread(() =>
        {
            var call = tour.Game<Duskwold.Server.Calls.CallFactory>()!.Create<Duskwold.Server.Calls.User.CallAddPremium>()!;
            call.Currency = CurrencyConstants.CURRENCY_GEMS;
            call.Amount = 1000;
            call.Call();
        });
        tour.StepUntil(() => currencies.GetGems() == gems + 1000, 600, "the server's gems");
        DungeonTour.OpenMenu(tour, "DUNGEON_A");
        tour.Tap(DungeonMenu.SelectHeroesButtonName);
        DungeonTour.ChooseParty(tour, "CLERIC");

        DungeonTour.TapWhenShown(tour, DungeonMenu.ExtraSlotButtonName);
        tour.StepUntil(() => ui.IsMenuOpened(DungeonPurchaseHeroSlotPopup.Id), 300, "the first extra place on sale");
        Assert.Contains("200", tour.TextsWithin(DungeonPurchaseHeroSlotPopup.GemsButtonName));
        DungeonTour.TapWhenShown(tour, DungeonPurchaseHeroSlotPopup.GemsButtonName);
        DungeonTour.TapWhenShown(tour, Duskwold.UI.Screens.Heroes.Views.HeroSelectRowWidget.NamePrefix + "WARRIOR");
        DungeonTour.TapWhenShown(tour, Duskwold.UI.Screens.Heroes.Views.HeroSelectionPopup.AcceptButtonName);
        tour.StepUntil(() => !ui.IsMenuOpened(DungeonPurchaseHeroSlotPopup.Id), 300, "the sale closed");
        Assert.Equal(["CLERIC", "WARRIOR"], dungeon.Model.AssignedHeroes);
        Assert.Equal(1, currencies.Get("dungeon_party_extra_slots"));
        Assert.Equal(gems + 800, currencies.GetGems());
        Assert.Contains(tour.AnalyticsLines(), l => (string?)l["kind"] == "DesignEvent" && (string?)l["event"]!["Name"] == "SLOT_01"
            && string.Join("/", l["event"]!["Categories"]!.Values<string>()) == "Dungeons/Purchases");
        // the menu's party shows the new hero at once
        tour.StepUntil(() => tour.TryFind(DungeonMenu.UnitPrefix + "HERO_WARRIOR") != null, 120, "the warrior in the party");

        DungeonTour.TapWhenShown(tour, DungeonMenu.ExtraSlotButtonName);
        tour.StepUntil(() => ui.IsMenuOpened(DungeonPurchaseHeroSlotPopup.Id), 300, "the second extra place on sale");
        Assert.Contains("400", tour.TextsWithin(DungeonPurchaseHeroSlotPopup.GemsButtonName));
        DungeonTour.TapWhenShown(tour, DungeonPurchaseHeroSlotPopup.GemsButtonName);
        DungeonTour.TapWhenShown(tour, Duskwold.UI.Screens.Heroes.Views.HeroSelectionPopup.CloseButtonName);
        tour.StepUntil(() => !ui.IsMenuOpened(DungeonPurchaseHeroSlotPopup.Id), 300, "the second sale closed");
        Assert.Equal(["CLERIC", "WARRIOR"], dungeon.Model.AssignedHeroes);
        Assert.Equal(2, currencies.Get("dungeon_party_extra_slots"));
        Assert.Equal(gems + 400, currencies.GetGems());
        Assert.True(ui.IsMenuOpened(DungeonMenu.Id));
    }

    [DevOverlayFact]
    public void A_room_lost_by_a_lone_hero_ends_the_run_and_its_defeat_goes_back_to_the_runs_menu_in_its_defeat()
    {
        using var tour = new CityTour();
        var dungeon = DungeonTour.Ready(tour);
        var ui = tour.Game<DuskwoldUISystem>()!;
        // a run far down the point's ladder, as many won runs raise it: its guards come six times as many
        tour.OnMainThread(() => Assert.True(dungeon.StartDungeon(12)));
        DungeonTour.OpenMenu(tour, "DUNGEON_A");
        tour.Tap(DungeonMenu.SelectHeroesButtonName);
        DungeonTour.ChooseParty(tour, "CLERIC");

        // the cleric alone, with no troops, falls to the crypt's first guards
        DungeonTour.FightRoom(tour, "A_BATTLE_01");
        Assert.Equal(eDungeonState.Defeated, dungeon.Model.State);
        Assert.True(ui.IsMenuOpened(DungeonMenu.Id));
        tour.Step(5);
        tour.Tap(DungeonMenu.InputLockerName);
        Assert.Contains("Defeat", tour.TextsWithin(DungeonMenu.OverlayName));
    }

    [DevOverlayFact]
    public async Task A_door_is_paid_once_when_its_key_has_turned_and_a_door_that_can_no_longer_open_takes_nothing()
    {
        using var tour = new CityTour();
        var dungeon = DungeonTour.Ready(tour);
        var ui = tour.Game<DuskwoldUISystem>()!;
        var currencies = tour.Game<ICurrencyService>()!;
        DungeonTour.OpenMenu(tour, "DUNGEON_A");
        tour.Tap(DungeonMenu.SelectHeroesButtonName);
        DungeonTour.ChooseParty(tour, "WARRIOR");
        tour.OnMainThread(() =>
        {
            currencies.Add("gold", 1000);
            Assert.True(dungeon.StartRoom("A_BATTLE_01"));
            Assert.True(dungeon.CompleteRoom("A_BATTLE_01"));
            ui.GetMenuController<DungeonMenuController>()!.GiveRewardsAnimated("A_BATTLE_01");
        });

        DungeonTour.Explore(tour, "A_DOOR_01");
        tour.StepUntil(() => ui.IsMenuOpened(DungeonDoorPopup.Id), 300, "the door");
        var gold = currencies.Get("gold");
        DungeonTour.TapWhenShown(tour, DungeonDoorPopup.OpenButtonName);
        Assert.Equal(gold, currencies.Get("gold"));
        tour.StepUntil(() => !ui.IsMenuOpened(DungeonDoorPopup.Id), 300, "the key turning and the door opening");
        Assert.Contains("A_DOOR_01", dungeon.Model.CompletedRoomIds);
        Assert.Equal(gold - 300, currencies.Get("gold"), 3);

        // an open door is not paid again
        var again = tour.OnMainThread(() => tour.Game<Duskwold.UI.Screens.Dungeons.Services.IDungeonsUIService>()!
            .OpenDoor("DUNGEON_A", "A_DOOR_01", CancellationToken.None));
        tour.StepUntil(() => again.IsCompleted, 60, "the refused opening");
        Assert.False(await again);
        Assert.Equal(gold - 300, currencies.Get("gold"), 3);
    }

    [DevOverlayFact]
    public void A_door_pressed_without_its_gold_turns_no_key_and_leads_to_the_shop()
    {
        using var tour = new CityTour();
        var dungeon = DungeonTour.Ready(tour);
        var ui = tour.Game<DuskwoldUISystem>()!;
        var currencies = tour.Game<ICurrencyService>()!;
        DungeonTour.OpenMenu(tour, "DUNGEON_A");
        tour.Tap(DungeonMenu.SelectHeroesButtonName);
        DungeonTour.ChooseParty(tour, "WARRIOR");
        tour.OnMainThread(() =>
        {
            currencies.Subtract("gold", currencies.Get("gold") - 100);
            Assert.True(dungeon.StartRoom("A_BATTLE_01"));
            Assert.True(dungeon.CompleteRoom("A_BATTLE_01"));
            ui.GetMenuController<DungeonMenuController>()!.GiveRewardsAnimated("A_BATTLE_01");
        });
        DungeonTour.Explore(tour, "A_DOOR_01");
        tour.StepUntil(() => ui.IsMenuOpened(DungeonDoorPopup.Id), 300, "the door");
        var gold = currencies.Get("gold");

        DungeonTour.TapWhenShown(tour, DungeonDoorPopup.OpenButtonName);
        tour.StepUntil(() => tour.TryFind(CurrencyUIService.PopupName) != null, 120, "the not-enough popup");
        Assert.Contains(tour.TextsWithin(CurrencyUIService.PopupName), text => text.StartsWith("You need " + (300 - gold).ToString(System.Globalization.CultureInfo.InvariantCulture) + " more", StringComparison.Ordinal));
        Assert.DoesNotContain("A_DOOR_01", dungeon.Model.CompletedRoomIds);
        Assert.Equal(gold, currencies.Get("gold"));

        tour.Tap(PopupLayer.ConfirmButtonName);
        tour.StepUntil(() => ui.TopmostMenu?.MenuId == ShopMenu.Id, 300, "the shop");
        Assert.DoesNotContain("A_DOOR_01", dungeon.Model.CompletedRoomIds);
    }

    private static (float X, float Y) Centre(Duskwold.Engine.Scenes.SceneObject element)
    {
        var (min, max) = Corners(element);
        return ((min.X + max.X) / 2f, (min.Y + max.Y) / 2f);
    }

    private static (System.Numerics.Vector3 Min, System.Numerics.Vector3 Max) Corners(Duskwold.Engine.Scenes.SceneObject element)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        element.RectTransform.GetWorldCorners(corners);
        return (System.Numerics.Vector3.Min(corners[0], corners[2]), System.Numerics.Vector3.Max(corners[0], corners[2]));
    }
}
