/*
 * Plays three quest scenes through the interface of a running game and checks what the player
 * sees, what the game's models hold and what analytics was sent. Each test enters its own first
 * city through BuildingMenuTour, taps named buttons and steps frames until a condition holds, with
 * a frame limit on each wait. State that play would take long to reach is written straight into
 * the models on the game's main thread, and the claims are then made by tapping. The helpers at
 * the end turn the tour's analytics lines into small records that the asserts can compare.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Platform.Analytics;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Playthrough.UI.Screens;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Quests.Views;
using Duskwold.UI.Screens.Rewards.Views;
using Newtonsoft.Json.Linq;
using Duskwold.UI.Framework.Game;

namespace Duskwold.Playthrough;

/// <summary>What a claim reports in the running game, a timed group's gift through the rewards menu, and the quests
/// menu closed by a tap that comes while it still opens.</summary>
public sealed class QuestsPlaythroughTests
{
    private const string VillageQuests = "C01_QUESTS";

    [Fact]
    public void A_menu_asked_to_close_while_it_still_opens_closes_once_open_without_an_error()
    {
        using var tour = BuildingMenuTour.EnterFirstCity();
        var ui = tour.Game<DuskwoldUISystem>()!;
        tour.StepUntil(() => tour.CanTap(FooterQuestsView.MenuButtonName), maxFrames: 120, what: "the footer's quests button");
        tour.Tap(FooterQuestsView.MenuButtonName);
        var menu = Assert.IsType<QuestsMenu>(ui.TopmostMenu);
        // Guards the scene itself: were the menu already settled here, the close below would no
        // longer meet an opening menu and the test would prove nothing.
        Assert.True(menu.IsTransitioning);
        // the next tap navigates away at once, as a quest's go button or the footer's back does
        var closing = tour.OnMainThread(() => ui.HideTopMostMenuAsync(CancellationToken.None));
        // The task finishes as frames are stepped, so it is polled and not awaited. IsCompleted is
        // also true for a failed or cancelled task, which is why success is asserted separately.
        tour.StepUntil(() => closing.IsCompleted, maxFrames: 240, what: "the menu closing");
        Assert.True(closing.IsCompletedSuccessfully);
        Assert.False(ui.IsMenuOpened(QuestsMenu.Id));
        Assert.DoesNotContain("[Error]", tour.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void The_last_claim_of_a_village_reports_the_quest_the_city_completed_every_buildings_level_and_the_goal_once()
    {
        using var tour = BuildingMenuTour.EnterFirstCity();
        var ui = tour.Game<DuskwoldUISystem>()!;
        var quests = tour.Game<ILocalQuestsSystem>()!;
        // the village's first arrival was reported when play started
        Assert.Contains(Designs(tour), e => e.Name == "REACHED" && e.Categories == "Cities/City_001");
        // a village grown to its last chapter whose other quests were claimed in earlier sessions
        tour.OnMainThread(() =>
        {
            var village = tour.Game<IPrestigeSystem>()!.CurrentVillage!;
            // The chapter index counts from zero, so the last of 5 chapters is index 4.
            village.CurrentChapterIndex = village.ChapterCount - 1;
            // Claiming the others on their models leaves C01_QUEST_01 as the only open quest, so
            // its claim is the one that finishes the group.
            foreach (var id in quests.FindQuestGroup(VillageQuests)!.Model.StaticModel.Quests.Select(q => q.Id).Where(q => q != "C01_QUEST_01"))
                ((LocalQuestModel)quests.FindQuest(id)!.Model).IsClaimed = true;
            // Comes after the chapter and the claims are written, so that the active quests read
            // next reflect both.
            quests.RefreshQuestGroups();
        });
        Assert.Equal(["C01_QUEST_01"], quests.FindQuestGroup(VillageQuests)!.ActiveQuests.Select(q => q.Model.StaticModel.Id));

        // the sawmill's second level completes the last quest; it is claimed on the footer's strip
        BuildingMenuTour.TapBuilding(tour, "C01_SAWMILL");
        tour.Tap(BuildingMenuBuilder.ImproveButtonName);
        tour.Step(10);
        tour.Tap(BuildingMenuBuilder.CloseButtonName);
        tour.StepUntil(() => !ui.IsMenuOpened(BuildingMenu.Id) && tour.CanTap("FooterButton_QUESTS"), maxFrames: 120, what: "the footer");
        // the footer's strip offers it
        tour.StepUntil(() => tour.CanTap(FooterQuestsView.ClaimButtonName), maxFrames: 120, what: "the footer's claim");
        tour.Step(30);
        tour.Tap(FooterQuestsView.ClaimButtonName);
        tour.StepUntil(() => quests.FindQuest("C01_QUEST_01")!.IsClaimed, maxFrames: 120, what: "the claim");
        Assert.True(quests.FindQuestGroup(VillageQuests)!.AllQuestsClaimed);

        var events = Events(tour);
        // FindIndex gives -1 when nothing matches. Without the assert that follows, Skip(-1 + 1)
        // would keep the whole list and the order checks would run on events from before the
        // claim.
        var progression = events.FindIndex(e => e.Kind == nameof(ProgressionEvent) && (string?)e.Body["progression01"] == "CITY_01" && (string?)e.Body["progression02"] == "C01_QUEST_01");
        Assert.True(progression >= 0, "the quest's completion was reported");
        // Only design events sent after the quest's completion are kept, so the arrival reported
        // at the start cannot be mistaken for part of this claim. Events of other kinds in between
        // do not disturb the order.
        var after = events.Skip(progression + 1).Where(e => e.Kind == nameof(DesignEvent)).Select(Design).ToList();
        Assert.Equal(["COMPLETED", "PLAYTIME_PLAYING", "PLAYTIME_TOTAL"], after.Take(3).Select(e => e.Name));
        Assert.All(after.Take(3), e => Assert.Equal("Cities/City_001", e.Categories));
        // then one level per building of the village, unbuilt ones at 0
        var buildings = tour.Game<IBuildingsSystem>()!.Buildings.ToList();
        var levels = after.Skip(3).Where(e => e.Name == "LEVEL_REACHED").ToList();
        // Compares whole sequences: a building missing, reported twice or out of the system's
        // order fails here.
        Assert.Equal(buildings.Select(b => "Buildings/City_001/" + b.StaticModel.Id), levels.Select(e => e.Categories));
        // Single demands exactly one such line, and the leading slash keeps a longer id with the
        // same ending from matching.
        Assert.Equal(2f, levels.Single(e => e.Categories.EndsWith("/C01_SAWMILL", StringComparison.Ordinal)).Value);
        // A line sent without a value reads as null, which does not equal 0, so an unbuilt
        // building must really report zero.
        Assert.Contains(levels, e => e.Value == 0f);
        Assert.Contains("#PROGRESS_GOALS# Send goal DIMENSION_0001_VURO_0001", tour.Output);
        // the village counts as completed once for this player
        Assert.Equal(1, tour.Game<IStatisticsService>()!.GetInt("_CITY_COMPLETED_001", eStatisticType.Global));
    }

    [Fact]
    public void A_daily_draw_claimed_whole_opens_its_gift_in_the_rewards_menu_and_its_gems_come_from_the_server()
    {
        using var tour = BuildingMenuTour.EnterFirstCity();
        var ui = tour.Game<DuskwoldUISystem>()!;
        var daily = tour.Game<ILocalQuestsSystem>()!.FindQuestGroup("DAILY_QUESTS")!;
        // Read before any claim, so the 5 gems expected later are the net gain of the whole scene,
        // quest claims included.
        var gems = tour.Game<ICurrencyService>()!.Get("gems");
        // the day's draw done in play: each of its goals counts one more
        tour.OnMainThread(() =>
        {
            // One count per goal must be enough to complete each active quest, or its claim button
            // never shows and the loop below times out.
            var entry = tour.Game<IUpdateQuestsUseCases>()!;
            foreach (var quest in daily.ActiveQuests)
                entry.AddQuestStatisticIntValue(quest.Model.StaticModel.Goal.Parameter, 1, eStatisticType.Global, true);
        });
        tour.Tap("FooterButton_QUESTS");
        tour.StepUntil(() => ui.IsMenuOpened(QuestsMenu.Id) && tour.CanTap(QuestsMenu.TabPrefix + "DAILY"), maxFrames: 120, what: "the quests menu");
        tour.Tap(QuestsMenu.TabPrefix + "DAILY");
        tour.Step(20);
        // The ids are copied first because claiming may change the active quests while the loop
        // runs.
        foreach (var id in daily.ActiveQuests.Select(q => q.Model.StaticModel.Id).ToList())
        {
            tour.StepUntil(() => tour.CanTap(id + QuestCompletedState.ClaimSuffix), maxFrames: 120, what: id + " to claim");
            tour.Tap(id + QuestCompletedState.ClaimSuffix);
            tour.StepUntil(() => tour.Game<ILocalQuestsSystem>()!.FindQuest(id)!.IsClaimed, maxFrames: 300, what: id + " claimed");
        }
        tour.StepUntil(() => tour.CanTap(QuestsMenuBuilder.GiftName), maxFrames: 120, what: "the gift");
        Assert.Contains(TimedQuestsRewardWidget.ClaimableHint, tour.TextsWithin(nameof(QuestsMenu)));
        tour.Tap(QuestsMenuBuilder.GiftName);
        tour.StepUntil(() => tour.CanTap(RewardsMenu.NextButtonName), maxFrames: 600, what: "the rewards menu");
        // Checked before the next button is tapped: the prize is already marked and the gems
        // already held while the rewards menu is still up.
        Assert.True(daily.Model.HasClaimedPrize);
        Assert.Equal(gems + 5, tour.Game<ICurrencyService>()!.Get("gems"));
        // the menu closed, the gift shows taken
        tour.Step(30);
        tour.Tap(RewardsMenu.NextButtonName);
        tour.StepUntil(() => !ui.IsMenuOpened(RewardsMenu.Id), maxFrames: 600, what: "the rewards menu closing");
        tour.Step(30);
        // The quests menu is not reopened, so it must still be there behind the closed rewards
        // menu with its hint redrawn.
        Assert.Contains(TimedQuestsRewardWidget.ClaimedHint, tour.TextsWithin(nameof(QuestsMenu)));
    }

    /// <summary>
    /// Kind holds the event's type name, which the tests match with nameof.
    /// </summary>
    private sealed record AnalyticsLine(string Kind, JObject Body);

    private sealed record DesignLine(string Name, string Categories, float? Value);

    private static List<AnalyticsLine> Events(CityTour tour) =>
        tour.AnalyticsLines()
            .Select(l => new AnalyticsLine((string)l["kind"]!, (JObject)l["event"]!)).ToList();

    private static List<DesignLine> Designs(CityTour tour) => Events(tour).Where(e => e.Kind == nameof(DesignEvent)).Select(Design).ToList();

    /// <summary>
    /// Categories are joined with a slash, so "Cities" and "City_001" compare as "Cities/City_001".
    /// A missing Value becomes null, while Categories must be present.
    /// </summary>
    private static DesignLine Design(AnalyticsLine line) =>
        new((string)line.Body["Name"]!, string.Join("/", line.Body["Categories"]!.Values<string>()), (float?)line.Body["Value"]);
}
