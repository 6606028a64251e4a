/*
 * Plays quests through the real footer and menus in a windowed game, saving pictures along the
 * way. Two of the tests start from CompleteFirstQuest, which upgrades the sawmill by taps and
 * leaves the footer with a reward to claim; the daily test instead raises the quests' statistics
 * directly. Claims and menus take several frames, so the tests wait with StepUntil for a button or
 * state before they tap or assert. Folder and Shoot put the pictures in one shared folder and
 * check that they can be read back.
 */
using Duskwold.Engine.Assets;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.CurrencyRewards.Services;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Quests.Views;
using Duskwold.UI.Screens.Rewards.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.Playthrough.UI.Screens;

/// <summary>The quests in the window: the footer's strip with a quest to claim, the menu's village tab with it, each
/// other tab, a claimed quest's reward bursting out, and a daily draw's gift given in the rewards menu.</summary>
[Collection(WindowCollection.Name)]
public sealed class QuestsScreenshotTests
{
    [ScreenshotFact]
    public void The_quests_menu_is_drawn_on_each_of_its_tabs()
    {
        var folder = Folder();
        using var tour = BuildingMenuTour.EnterFirstCity(window: true);
        CompleteFirstQuest(tour);
        Shoot(tour, folder, "village_footer_quest");
        tour.Tap("FooterButton_QUESTS");
        tour.StepUntil(() => tour.CanTap("C01_QUEST_01" + QuestCompletedState.ClaimSuffix), maxFrames: 120, what: "the quests menu");
        tour.Step(30);
        Shoot(tour, folder, "quests_village");
        // The tab's name serves twice: "DAILY" is tapped by its button name and saved as
        // quests_daily. The village tab is already shot above, as the one the menu opened on.
        foreach (var tab in new[] { "GLOBAL", "DAILY", "WEEKLY" })
        {
            tour.Tap(QuestsMenu.TabPrefix + tab);
            tour.Step(20);
            Shoot(tour, folder, "quests_" + tab.ToLowerInvariant());
        }
        Assert.True(tour.Game<DuskwoldUISystem>()!.IsMenuOpened(QuestsMenu.Id));
        // The claimable quest came from a real upgrade, so the sawmill must stand at level two or
        // higher.
        Assert.True(tour.Game<IBuildingsSystem>()!.Find("C01_SAWMILL")!.Model.Level >= 2);
    }

    [ScreenshotFact]
    public void A_daily_draw_claimed_whole_gives_its_gift_in_the_rewards_menu_and_shows_it_taken()
    {
        var folder = Folder();
        using var tour = BuildingMenuTour.EnterFirstCity(window: true);
        var ui = tour.Game<DuskwoldUISystem>()!;
        var daily = tour.Game<ILocalQuestsSystem>()!.FindQuestGroup("DAILY_QUESTS")!;
        tour.OnMainThread(() =>
        {
            // Adds one to the statistic that each active quest's goal counts. That has to be
            // enough to complete it, because the loop further down waits for a Claim on every one
            // of them.
            foreach (var quest in daily.ActiveQuests)
                tour.Game<IUpdateQuestsUseCases>()!.AddQuestStatisticIntValue(quest.Model.StaticModel.Goal.Parameter, 1, eStatisticType.Global, true);
        });
        tour.Tap("FooterButton_QUESTS");
        tour.StepUntil(() => tour.CanTap(QuestsMenu.TabPrefix + "DAILY"), maxFrames: 120, what: "the quests menu");
        tour.Tap(QuestsMenu.TabPrefix + "DAILY");
        // The ids are copied into a list first, so the loop does not walk the live collection
        // while its own taps claim quests from it.
        foreach (var id in daily.ActiveQuests.Select(q => q.Model.StaticModel.Id).ToList())
        {
            tour.StepUntil(() => tour.CanTap(id + QuestCompletedState.ClaimSuffix), maxFrames: 120, what: id + " to claim");
            tour.Tap(id + QuestCompletedState.ClaimSuffix);
        }
        // Waited for only after the whole draw is claimed, since the gift cannot be counted on to
        // be tappable before.
        tour.StepUntil(() => tour.CanTap(QuestsMenuBuilder.GiftName), maxFrames: 300, what: "the gift");
        tour.Step(60);
        Shoot(tour, folder, "quests_daily_gift");
        tour.Tap(QuestsMenuBuilder.GiftName);
        tour.StepUntil(() => tour.CanTap(RewardsMenu.NextButtonName), maxFrames: 600, what: "the rewards menu");
        tour.Step(60);
        Shoot(tour, folder, "quests_daily_gift_rewards");
        tour.Tap(RewardsMenu.NextButtonName);
        tour.StepUntil(() => !ui.IsMenuOpened(RewardsMenu.Id), maxFrames: 600, what: "the rewards menu closing");
        tour.Step(60);
        Shoot(tour, folder, "quests_daily_gift_taken");
        Assert.True(daily.Model.HasClaimedPrize);
    }

    [ScreenshotFact]
    public void A_claimed_quest_bursts_its_reward_out_of_the_footer_and_the_flash_fades_while_it_flies()
    {
        var folder = Folder();
        using var tour = BuildingMenuTour.EnterFirstCity(window: true);
        CompleteFirstQuest(tour);
        var flights = tour.Game<CurrencyRewardsCanvas>()!;
        // Searches the flights anew on every call and matches only one that is playing with its
        // burst object active; it gives null before the burst starts and again once the burst has
        // faded.
        CurrencyRewardAnimation? Bursting() => flights.Root.GetComponentsInChildren<CurrencyRewardAnimation>()
            .FirstOrDefault(f => f.IsPlaying && f.Burst is { ActiveSelf: true });
        tour.Tap(FooterQuestsView.ClaimButtonName);
        tour.StepUntil(() => Bursting() != null, maxFrames: 120, what: "the reward's burst");
        // Keeps hold of this one animation, because Bursting() no longer finds it when the burst
        // goes inactive, and the checks below are about that very moment.
        var flight = Bursting()!;
        tour.Step(6);
        Shoot(tour, folder, "quest_claim_burst");
        // the flash is gone before the last fragment lands: the icons fly on out of it
        tour.StepUntil(() => flight.Burst is { ActiveSelf: false }, maxFrames: 120, what: "the burst fading");
        // Checked straight after the burst goes inactive, with no frame stepped between, so it
        // proves that the flight outlasts the flash.
        Assert.True(flight.IsPlaying);
        tour.StepUntil(() => !flight.IsPlaying, maxFrames: 600, what: "the flight ending");
        // The burst must not have been switched on again by the time the flight ends.
        Assert.False(flight.Burst!.ActiveSelf);
    }

    /// <summary>The sawmill's second level completes the first quest; the footer's strip then shows it with its Claim.</summary>
    private static void CompleteFirstQuest(CityTour tour)
    {
        BuildingMenuTour.TapBuilding(tour, "C01_SAWMILL");
        tour.Tap(BuildingMenuBuilder.ImproveButtonName);
        tour.Step(10);
        tour.Tap(BuildingMenuBuilder.CloseButtonName);
        // Both conditions are needed: the building menu has to be gone, and the footer's button
        // has to be free to tap.
        tour.StepUntil(() => !tour.Game<DuskwoldUISystem>()!.IsMenuOpened(BuildingMenu.Id) && tour.CanTap("FooterButton_QUESTS"), maxFrames: 120, what: "the footer");
        // the header's bar of currencies slides back from the building menu's
        tour.Step(90);
        // Checked here so that a quest left incomplete fails in the setup, not later as a puzzling
        // timeout in a test.
        Assert.True(tour.CanTap(FooterQuestsView.ClaimButtonName));
    }

    private static string Folder()
    {
        var folder = ScreenshotFolder.Of("quests");
        Directory.CreateDirectory(folder);
        return folder;
    }

    private static void Shoot(CityTour tour, string folder, string name)
    {
        // Unlike the folder, the extension is added here, so callers pass a bare name such as
        // "quest_claim_burst".
        var path = Path.Combine(folder, name + ".png");
        Assert.True(tour.Screenshot(path, out var error), error);
        Assert.True(PngCodec.Decode(File.ReadAllBytes(path)).Width > 0);
    }
}
