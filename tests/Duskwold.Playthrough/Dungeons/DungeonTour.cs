using Duskwold.Engine.Input;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.UI.Screens.Battles.Views;
using Duskwold.UI.Screens.DevOverlay.Menus;
using Duskwold.UI.Screens.DevOverlay.Views;
using Duskwold.UI.Screens.Dungeons.Views;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Screens.Heroes.Views;
using Duskwold.UI.Screens.Rewards.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Popups;

namespace Duskwold.Playthrough.Dungeons;

/// <summary>The steps of a dungeon run by taps: the menu opened from the developer page, the party chosen, the rooms
/// explored and the run's end claimed.</summary>
public static class DungeonTour
{
    /// <summary>The first village with two heroes unlocked.</summary>
    public static IDungeonController Ready(CityTour tour)
    {
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "the first village");
        tour.OnMainThread(() =>
        {
            var heroes = tour.Game<IHeroesSystem>()!;
            foreach (var id in new[] { "WARRIOR", "CLERIC" })
                heroes.Find(id)!.AddFragments(heroes.Find(id)!.NextTierFragmentsCost);
        });
        return tour.Game<IDungeonsSystem>()!.Find("DUNGEON_A")!;
    }

    public static void OpenMenu(CityTour tour, string dungeonId)
    {
        // a popup that opens meanwhile (the tithe's, as a day turns) holds the presses back while it moves and plays
        // them once it rests: each tap on the page waits for that, and the page's own for the page
        var filter = tour.Loop.Ui.EventSystem.Filter;
        void TapAtRest(string name)
        {
            tour.StepUntil(() => !filter.HoldsPresses, 600, "the menus at rest before a tap on the developer page");
            tour.Tap(name);
        }
        // the page opens on the menu it was closed on: a second tap on that menu's button would close it
        var editor = DevOverlayPlaythroughTests.OpenOverlay(tour);
        if (editor.CurrentMenuName != DungeonsGameEditorMenu.MenuName)
        {
            TapAtRest(GameEditor.BarButtonPrefix + DungeonsGameEditorMenu.MenuName);
            tour.StepUntil(() => editor.CurrentMenuName == DungeonsGameEditorMenu.MenuName, 600, "the developer page's dungeons");
        }
        // and its field keeps the dungeon chosen last, which typing would add to
        if (tour.Find("DungeonField").Object.GetComponent<Duskwold.Engine.UI.InputField>()!.Value != dungeonId)
        {
            TapAtRest("DungeonField");
            tour.Type(dungeonId);
            tour.PressKey(Key.Enter);
        }
        TapAtRest("DungeonsOpenMenu");
        // a new run's menu offers the party first; a run with its party shows its rooms
        var run = tour.Game<IDungeonsSystem>()!.Find(dungeonId)!.Model;
        tour.StepUntil(() => tour.CanTap(DungeonMenu.SelectHeroesButtonName)
                             || (run.AssignedHeroes.Count > 0 && tour.Tappable().Any(e => e.Name.StartsWith(DungeonMenu.RoomPrefix, StringComparison.Ordinal))),
            600, "the dungeon menu");
        tour.Step(20);
    }

    /// <summary>The heroes picked in the selection and accepted. A hero seated in the castle is asked about first,
    /// and going on takes him from his seat.</summary>
    public static void ChooseParty(CityTour tour, params string[] heroIds)
    {
        foreach (var id in heroIds)
        {
            TapWhenShown(tour, HeroSelectRowWidget.NamePrefix + id);
            tour.Step(2);
            if (tour.TryFind(HeroesUIService.ReassignPopupName) == null) continue;
            tour.StepUntil(() => tour.CanTap(PopupLayer.ConfirmButtonName), 300, "the question's confirm");
            tour.Step(20);
            tour.Tap(PopupLayer.ConfirmButtonName);
            tour.StepUntil(() => tour.TryFind(HeroesUIService.ReassignPopupName) == null, 300, id + " taken from his seat");
        }
        TapWhenShown(tour, HeroSelectionPopup.AcceptButtonName);
        // a party smaller than the dungeon allows is asked about first
        tour.Step(20);
        if (tour.CanTap(PopupLayer.ConfirmButtonName))
            tour.Tap(PopupLayer.ConfirmButtonName);
        tour.StepUntil(() => tour.TryFind(DungeonMenu.ExploreButtonName) != null, 300, "the explore button");
    }

    /// <summary>Troops for the party: forty soldiers and twenty archers, enough for a run's boss.</summary>
    public static void GiveThePartyTroops(CityTour tour, IDungeonController dungeon) => tour.OnMainThread(() =>
    {
        dungeon.AddUnits("SOLDIER", 40);
        dungeon.AddUnits("ARCHER", 20);
    });

    /// <summary>Chooses the room on the map by a tap, unless the menu has chosen it already (a chosen room takes no tap).</summary>
    public static void ChooseRoom(CityTour tour, string roomId)
    {
        var menu = tour.Game<DuskwoldUISystem>()!.GetMenuController<DungeonMenuController>()!;
        tour.StepUntil(() => menu.SelectedRoomId == roomId || IsEnabled(tour, DungeonMenu.RoomPrefix + roomId), 900, roomId + " on screen");
        if (menu.SelectedRoomId != roomId)
            TapWhenShown(tour, DungeonMenu.RoomPrefix + roomId);
    }

    public static void Explore(CityTour tour, string roomId)
    {
        ChooseRoom(tour, roomId);
        tour.StepUntil(() => IsEnabled(tour, DungeonMenu.ExploreButtonName), 300, "explore enabled for " + roomId);
        tour.Tap(DungeonMenu.ExploreButtonName);
    }

    /// <summary>Frames of a boss fight at the fastest speed, enough for its time to run out.</summary>
    private const int FightFrames = 60 * 60;

    /// <summary>
    /// Explores a battle room and fights it as a player does: the battle scene's start, the speed raised twice, the
    /// fight to its end, and the result read (a victory names the room's first loot as the run gathered it, a defeat
    /// tells that the run is lost) and accepted. The battle's own end settles the room (won or lost). With
    /// <paramref name="shoot"/>, the field, the fight and the result are kept as screenshots.
    /// </summary>
    public static void FightRoom(CityTour tour, string roomId, Action<string>? shoot = null)
    {
        // the run the room belongs to (asking another run for a room it lacks would log its absence)
        var run = tour.Game<IDungeonsSystem>()!.Dungeons.Single(d => d.Model.State == eDungeonState.Active && d.Model.RoomIds.Contains(roomId)).Model;
        var firstReward = run.FindRoom(roomId)!.Rewards[0];
        double Gathered() => run.ObtainedLoot.Where(l => l.Id == firstReward.Id && l.RewardType == firstReward.RewardType).Sum(l => l.BaseAmount);
        var before = Gathered();
        Explore(tour, roomId);
        tour.StepUntil(() => tour.Game<IVisualBattleSystem>()!.Phase == eBattlePhase.Preparation && tour.CanTap(BattleMenu.StartButtonName), 900, roomId + "'s battle field");
        // the field fills the width between the battle's tags and the start button, and under the timer once fought
        var width = tour.Loop.World.MainCamera.PixelWidth;
        var tagsBottom = tour.Loop.Ui.VisibleElements.Where(e => e.Name.StartsWith(BattleMenu.TagPrefix, StringComparison.Ordinal)).Max(e => e.ScreenRect.Bottom);
        Assert.InRange(BattleFieldFrame.AssertFramed(tour, tagsBottom, tour.Find(BattleMenu.StartButtonName).ScreenRect.Top, roomId + " deploying").Width, 0.95f * width, width);
        if (shoot != null)
        {
            tour.Step(30);
            shoot(roomId + "-field.png");
        }

        tour.Tap(BattleMenu.StartButtonName);
        tour.Step(20);
        var timerBottom = tour.Find(BattleMenu.TimeLabelName).ScreenRect.Bottom;
        Assert.InRange(BattleFieldFrame.AssertFramed(tour, timerBottom, tour.Loop.World.MainCamera.PixelHeight, roomId + " fighting").Width, 0.95f * width, width);
        if (shoot != null)
        {
            tour.Step(130);
            shoot(roomId + "-fight.png");
        }

        tour.Tap(BattleMenu.SpeedButtonName);
        tour.Tap(BattleMenu.SpeedButtonName);
        tour.StepUntil(() => tour.CanTap(BattleResultPopup.AcceptButtonName) || tour.CanTap(BattleResultPopup.ClaimButtonName), FightFrames, roomId + "'s battle ending");
        if (shoot != null)
        {
            tour.Step(40);
            shoot(roomId + "-result.png");
        }

        var won = tour.CanTap(BattleResultPopup.ClaimButtonName);
        tour.Step(30);
        var told = tour.TextsWithin(nameof(BattleResultPopup));
        if (won)
        {
            // the victory names what the room paid: its first loot, as much as the run gathered of it
            var paid = Gathered() - before;
            Assert.Equal(paid >= 1, tour.TryFind(BattleResultPopup.RewardImageName) != null);
            if (paid >= 1)
            {
                Assert.Equal(tour.Game<IPrettifierService>()!.ToShortNumber(paid, 2), tour.Find(BattleResultPopup.RewardAmountName).Text);
                Assert.Equal("icon_currency_" + firstReward.Id + "_outline", tour.Find(BattleResultPopup.RewardImageName).Sprite);
            }
        }
        else
        {
            // a lost room loses the run: the defeat says so, and offers no second try it could not give
            Assert.Contains("Your party has fallen. Half of the loot is lost.", told);
            Assert.Contains("Continue", told);
            Assert.DoesNotContain("Try again", told);
        }

        tour.Tap(won ? BattleResultPopup.ClaimButtonName : BattleResultPopup.AcceptButtonName);
        // back in the run's menu once the way out of the battle has faded
        tour.StepUntil(() => tour.Game<DuskwoldUISystem>()!.IsMenuOpened(DungeonMenu.Id)
            && tour.TryFind("MenuTransition_DungeonBattleExit") == null, 900, "the dungeon menu after " + roomId);
    }

    /// <summary>A treasure room explored: its popup's claim completes it, and the popup closes.</summary>
    public static void OpenTheTreasure(CityTour tour, string roomId)
    {
        var ui = tour.Game<DuskwoldUISystem>()!;
        Explore(tour, roomId);
        TapWhenShown(tour, DungeonTreasurePopup.ClaimButtonName);
        tour.StepUntil(() => !ui.IsMenuOpened(DungeonTreasurePopup.Id) && tour.TryFind(DungeonTreasurePopup.ClaimButtonName) == null, 300, roomId + "'s treasure closing");
    }

    /// <summary>
    /// A won run's end: the banner's text finished by a tap, the claim, the rewards menu tapped through and the run's
    /// menu closed; the loot gathered is paid, the run is over and its point counts one claim more.
    /// </summary>
    public static void ClaimTheRun(CityTour tour, IDungeonController dungeon)
    {
        var ui = tour.Game<DuskwoldUISystem>()!;
        var point = tour.Game<IPointsOfInterestSystem>()!.Find(dungeon.Model.StaticModel.Id)!;
        var claims = point.Model.TimesClaimed;
        var loot = dungeon.Model.ObtainedLoot.Where(item => item.RewardType == eRewardType.Resources).ToDictionary(item => item.Id, item => item.BaseAmount);
        Assert.Equal(eDungeonState.Completed, dungeon.Model.State);
        // the banner fades in and types its text; a tap finishes it at once
        tour.Step(5);
        tour.Tap(DungeonMenu.InputLockerName);
        Assert.Equal(["Victory!", "The dungeon is cleared. Claim your loot."], tour.TextsWithin(DungeonMenu.OverlayName));
        Assert.Null(tour.TryFind(DungeonMenu.ExploreButtonName));
        var currencies = tour.Game<ICurrencyService>()!;
        var before = loot.Keys.ToDictionary(id => id, currencies.Get);
        TapWhenShown(tour, DungeonMenu.ClaimButtonName);
        tour.StepUntil(() => ui.IsMenuOpened(RewardsMenu.Id), 300, "the rewards menu");
        while (ui.IsMenuOpened(RewardsMenu.Id))
            TapWhenShown(tour, RewardsMenu.NextButtonName);
        tour.StepUntil(() => !ui.IsMenuOpened(DungeonMenu.Id), 300, "the dungeon menu closing");
        Assert.Equal((eDungeonState.Inactive, claims + 1), (dungeon.Model.State, point.Model.TimesClaimed));
        // gems come with the server's answer to the claim, which a busy machine brings after the menu has closed
        tour.StepUntil(() => loot.All(item => currencies.Get(item.Key) >= before[item.Key] + item.Value), what: "the loot paid");
    }

    /// <summary>A button on screen that takes a tap now (a disabled one is drawn grey and ignores it).</summary>
    public static bool IsEnabled(CityTour tour, string name) =>
        tour.CanTap(name) && tour.Find(name).Object.GetComponent<Duskwold.UI.Framework.Core.Buttons.ButtonBase>() is { Interactable: true };

    public static void TapWhenShown(CityTour tour, string name)
    {
        tour.StepUntil(() => IsEnabled(tour, name), 900, name + " on screen");
        tour.Step(20);
        tour.Tap(name);
    }
}
