using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Battles.Services;
using Duskwold.UI.Screens.Battles.Views;
using Duskwold.UI.Screens.Castle.Views;
using Duskwold.UI.Screens.Heroes.Views;
using Duskwold.UI.Screens.Hud.Notifications;
using Duskwold.UI.Screens.Hud.Installer;
using Duskwold.UI.Shell.Hud.Notifications;
using Duskwold.UI.Shell.Popups;

namespace Duskwold.Playthrough;

/// <summary>
/// A player with the warrior's fragments opens the roster from the footer, opens the warrior (his battle information
/// over the popup closes back to it, the footer still under it, and again after a restart), holds its level-up button
/// to take level after level up to the tier's cap, and takes its tier step, all by input, in the whole game over the
/// local server.
/// </summary>
public sealed class HeroesPlaythroughTests
{
    [Fact]
    public void The_footers_heroes_button_opens_the_roster_and_the_warrior_is_levelled_by_holding_and_tiered_up_by_a_tap()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.TryFindObject("FooterButton_HERO_LIST") != null, what: "the village screen with its heroes button");
        var warrior = tour.Game<IHeroesSystem>()!.Find("WARRIOR")!;
        var currencies = tour.Game<ICurrencyService>()!;
        // the starter chest that gives these fragments belongs to the chests' screens
        warrior.AddFragments(warrior.NextTierFragmentsCost);

        TapWhenShown(tour, "FooterButton_HERO_LIST");
        // the title of the heroes not found yet sits between the warrior's card and theirs, on no card
        var title = tour.Find(HeroesMenu.UndiscoveredTitleName).ScreenRect;
        Assert.True(title.Top >= tour.Find(HeroCardWidget.NamePrefix + "WARRIOR").ScreenRect.Bottom && title.Bottom <= tour.Find(HeroCardWidget.NamePrefix + "CLERIC").ScreenRect.Top,
            $"the undiscovered heroes' title at {title} overlaps a card");
        TapWhenShown(tour, HeroCardWidget.NamePrefix + "WARRIOR");
        tour.StepUntil(() => tour.TryFind(HeroPopup.LevelUpButtonName) != null, 600, "the warrior's popup with its level step");
        tour.Step(40);

        BattleInfoClosesBackToThePopup(tour);

        // the purse holds every level of the first tier; holding the button takes them one after another
        currencies.Add("gold", 100_000);
        var gold = currencies.Get("gold");
        var start = tour.Find(HeroPopup.LevelUpButtonName);
        tour.Hold(VisibleElementSearch.Centre(start), 6.0);
        tour.Step(5);
        Assert.Equal(warrior.Model.CurrentMaxLevel, warrior.Model.Level);
        Assert.True(currencies.Get("gold") < gold);

        // at the cap the footer offers the tier step
        warrior.AddFragments(warrior.NextTierFragmentsCost);
        foreach (var (currency, amount) in warrior.NextTierCosts)
        {
            currencies.Add(currency, amount);
        }
        TapWhenShown(tour, HeroPopup.TierUpButtonName);
        tour.StepUntil(() => warrior.Model.Tier == 2, 300, "the warrior's second tier");
        tour.StepUntil(() => tour.TryFind(HeroPopup.LevelUpButtonName) != null, 300, "the level step of the new tier");

        // the second tier opens the warrior's first skill's next level: a tap on the skills panel's price takes it
        var might = warrior.Skills.GetSkill("WARRIOR_MIGHT")!;
        foreach (var (currency, amount) in might.Model.NextLevelCosts)
        {
            currencies.Add(currency, amount);
        }
        TapWhenShown(tour, HeroSkillsWidget.LevelUpButtonName);
        tour.StepUntil(() => might.Model.Level == 2, 300, "the warrior's might at level 2");

        // the game started again, the same way to his battle information and back keeps the footer under the popup
        tour.Restart(TimeSpan.Zero);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.TryFindObject("FooterButton_HERO_LIST") != null, what: "the village screen after the restart");
        TapWhenShown(tour, "FooterButton_HERO_LIST");
        TapWhenShown(tour, HeroCardWidget.NamePrefix + "WARRIOR");
        BattleInfoClosesBackToThePopup(tour);
    }

    /// <summary>His battle information over the popup, closed: the popup is on top again, the footer's bar under it.</summary>
    private static void BattleInfoClosesBackToThePopup(CityTour tour)
    {
        TapWhenShown(tour, HeroPopup.BattleInfoButtonName);
        tour.StepUntil(() => tour.CanTap(BattleUnitInfoPopup.CloseButtonName), 300, "the warrior's battle information");
        tour.Tap(BattleUnitInfoPopup.CloseButtonName);
        tour.StepUntil(() => tour.CanTap(HeroPopup.CloseButtonName), 300, "the warrior's popup again");
        Assert.False(tour.CanTap("FooterButton_HERO_LIST"), "the footer draws over the warrior's popup");
    }

    [Fact]
    public void A_resting_hero_picked_for_the_throne_room_wakes_for_gems_and_takes_the_seat()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.Game<ICastleSystem>()?.Rooms.Count > 0 && tour.TryFindObject(MainScreensBuilder.CastleButtonName) != null,
            what: "the village screen with its castle button");
        var warrior = tour.Game<IHeroesSystem>()!.Find("WARRIOR")!;
        warrior.AddFragments(warrior.NextTierFragmentsCost);
        warrior.StartResting();
        var currencies = tour.Game<ICurrencyService>()!;
        var gems = currencies.GetGems();

        TapWhenShown(tour, MainScreensBuilder.CastleButtonName);
        tour.StepUntil(() => tour.Game<ICastleSystem>()!.IsCastlePhase && tour.TryFind(CastleMainMenu.PlatePrefix + CastleConstants.THRONE_ROOM_ID) != null,
            60 * 8, "the castle on screen with its room plates");
        TapWhenShown(tour, CastleMainMenu.PlatePrefix + CastleConstants.THRONE_ROOM_ID);
        TapWhenShown(tour, CastleRoomMenu.HeroSlotButtonName);
        TapWhenShown(tour, HeroSelectRowWidget.NamePrefix + "WARRIOR");
        tour.StepUntil(() => tour.TryFind(SpendCurrencyPopup.SpendButtonName) != null, 600, "the skip-rest popup");
        // the popup names the rest, and its message carries the time still to sleep
        var texts = tour.TextsWithin(nameof(SpendCurrencyPopup));
        Assert.Contains("Resting", texts);
        Assert.Contains(texts, t => t.StartsWith("This hero needs rest first. ", StringComparison.Ordinal));
        TapWhenShown(tour, SpendCurrencyPopup.SpendButtonName);
        TapWhenShown(tour, PopupLayer.ConfirmButtonName);
        tour.StepUntil(() => !warrior.Model.IsResting, 900, "the warrior woken for gems");
        Assert.True(currencies.GetGems() < gems);
        TapWhenShown(tour, HeroSelectionPopup.AcceptButtonName);
        tour.StepUntil(() => warrior.Assignment.AssignmentType == eHeroAssignment.CastleRoom, 300, "the warrior seated in the throne room");
    }

    [Fact]
    public void The_notice_of_a_rest_run_out_leads_through_the_roster_to_the_rested_hero()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.TryFindObject("FooterButton_HERO_LIST") != null, what: "the village screen with its heroes button");
        var warrior = tour.Game<IHeroesSystem>()!.Find("WARRIOR")!;
        warrior.AddFragments(warrior.NextTierFragmentsCost);
        warrior.StartResting();
        // the rest running out by itself is what raises the notice
        warrior.FinishResting(false);

        TapWhenShown(tour, NotificationsWidget.EntryPrefix + eNotificationType.HERO_RESTING_FINISHED + "_WARRIOR");
        TapWhenShown(tour, NotificationContentState.GoButtonPrefix + eNotificationType.HERO_RESTING_FINISHED);

        var ui = tour.Game<DuskwoldUISystem>()!;
        tour.StepUntil(() => ui.TopmostMenu is HeroPopup { IsTransitioning: false }, 600, "the warrior's popup from the notice");
        Assert.Equal("WARRIOR", ((HeroPopup)ui.TopmostMenu!).HeroId);
        // the popup over the roster, as a tap on its card leaves them
        Assert.Equal([HeroPopup.Id, HeroesMenu.Id], ui.MenusStack.Select(m => m.MenuId));
    }

    /// <summary>
    /// A hero's battle skill offered as an upgrade in his battle information leads to his popup with that skill chosen:
    /// the popup under the information comes back on top; with no popup of his open, one opens over the information.
    /// The shipped heroes know their battle skills from their first rank, so no such upgrade is listed for them: the
    /// press is sent as the upgrade's go button sends it.
    /// </summary>
    [Fact]
    public void A_heros_battle_skill_upgrade_leads_from_his_battle_information_to_his_popup_with_the_skill_chosen()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01") && tour.TryFindObject("FooterButton_HERO_LIST") != null, what: "the village screen with its heroes button");
        var ui = tour.Game<DuskwoldUISystem>()!;
        // the starter chest that gives his fragments belongs to the chests' screens
        var warrior = tour.Game<IHeroesSystem>()!.Find("WARRIOR")!;
        warrior.AddFragments(warrior.NextTierFragmentsCost);
        TapWhenShown(tour, "FooterButton_HERO_LIST");
        TapWhenShown(tour, HeroCardWidget.NamePrefix + "WARRIOR");
        tour.StepUntil(() => ui.TopmostMenu is HeroPopup { IsTransitioning: false }, 600, "the warrior's popup");
        var popup = (HeroPopup)ui.TopmostMenu!;
        Assert.Equal("WARRIOR_MIGHT", popup.Skills!.SelectedSkillId);

        TapWhenShown(tour, HeroPopup.BattleInfoButtonName);
        var information = GoToCleave(tour, ui);
        tour.StepUntil(() => !information.IsVisible && ui.TopmostMenu is HeroPopup { IsTransitioning: false }, 600, "the information closing back to the popup");
        Assert.Equal("CLEAVE", popup.Skills!.SelectedSkillId);
        Assert.Equal([HeroPopup.Id, HeroesMenu.Id], ui.MenusStack.Select(m => m.MenuId));

        // without his popup open (a link in a text, a card in a battle), the popup opens over the information
        TapWhenShown(tour, HeroPopup.CloseButtonName);
        tour.StepUntil(() => !popup.IsVisible && ui.TopmostMenu is HeroesMenu { IsTransitioning: false }, 600, "the roster again");
        tour.OnMainThread(() => tour.Game<Duskwold.UI.Shell.Ports.IBattleUnitPopup>()!.ShowBattleUnitPopup("HERO_WARRIOR", true));
        GoToCleave(tour, ui);
        tour.StepUntil(() => ui.TopmostMenu is HeroPopup { IsTransitioning: false } && popup.Skills!.SelectedSkillId == "CLEAVE", 600,
            "the warrior's popup over the information with his cleave chosen");
        Assert.Equal([HeroPopup.Id, BattleUnitInfoPopup.Id, HeroesMenu.Id], ui.MenusStack.Select(m => m.MenuId));
        Assert.Equal(eHeroTask.battle, popup.Task);
    }

    /// <summary>Waits for the warrior's battle information and presses the go button of an upgrade of his cleave.</summary>
    private static BattleUnitInfoPopup GoToCleave(CityTour tour, DuskwoldUISystem ui)
    {
        tour.StepUntil(() => ui.TopmostMenu is BattleUnitInfoPopup { IsTransitioning: false }, 600, "the warrior's battle information");
        var information = (BattleUnitInfoPopup)ui.TopmostMenu!;
        var cleave = new UnitUpgradeUIModel("Cleave 2", "", "icon_skill_cleave", UnitUpgradeUIModel.HERO, "WARRIOR", "CLEAVE");
        tour.OnMainThread(() => ui.GetMenuController<BattleUnitInfoPopupController>()!.OnGoToSourceButtonClicked(cleave));
        return information;
    }

    private static void TapWhenShown(CityTour tour, string name)
    {
        tour.StepUntil(() => tour.TryFindObject(name) != null, 600, name + " on screen");
        tour.Step(40);
        tour.Tap(name);
    }
}
