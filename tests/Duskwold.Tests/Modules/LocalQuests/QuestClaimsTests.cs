/*
 * Checks what claiming a quest or a group's prize does to grants, reports, goals, saves and
 * screens. Each test builds a QuestsWorld from configuration rows, refreshes the groups so that
 * quests are shown, reports statistics until goals are met, and then claims. The world's recorders
 * keep what each service was told in order, and the tests clear them between steps to look at one
 * claim alone. Gem grants can be refused or held open until Release, which is how the failing and
 * overlapping claims are staged. The last test leaves claims aside and checks the daily login
 * count.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.LocalQuests.Services;
using Task = System.Threading.Tasks.Task;
using static Duskwold.Tests.Modules.LocalQuests.QuestsWorld;

namespace Duskwold.Tests.Modules.LocalQuests;

/// <summary>Claims grant first and count afterwards; the claim that completes a city's group reports its goal.</summary>
public sealed class QuestClaimsTests
{
    /// <summary>
    /// Quests are written as id:statistic:goal, with an optional =currency:amount. Q1 pays 5 gems,
    /// which sends its claim through the gem grant; Q2 has an empty reward; Q3 needs its statistic
    /// at 2 instead of 1.
    /// </summary>
    private static QuestsWorld Village() => new(c =>
        Group(c, "C03_QUESTS", eQuestGroupType.CITY, 3, "CITY_03", "C03_Q1:A:1=gems:5", "C03_Q2:B:1=:0", "C03_Q3:C:2"), "CITY_03");

    [Fact]
    public async Task A_refused_gem_grant_leaves_the_quest_claimable_and_tells_nothing()
    {
        using var world = Village();
        world.Quests.RefreshQuestGroups();
        world.Report("A", 1);
        // The refresh and the report have already told the screens about the group and the quest,
        // so their lines are dropped to leave only what the refused claim adds.
        world.Screens.Heard.Clear();
        world.Grants.GemsAnswer = false;
        Assert.False(await world.Claim("C03_Q1"));
        var quest = world.Quest("C03_Q1");
        Assert.False(quest.IsClaimed);
        Assert.Empty(world.Grants.Granted);
        Assert.Empty(world.Screens.Heard);
        Assert.Equal(0, world.Saves.Count);

        // Nothing is refreshed or reported again here: the retry succeeds only because the refusal
        // left the quest completed and unclaimed.
        world.Grants.GemsAnswer = true;
        Assert.True(await world.Claim("C03_Q1"));
        Assert.Equal([("gems", 5d, "C03_Q1")], world.Grants.Granted);
        Assert.True(quest.IsClaimed);
    }

    [Fact]
    public async Task A_quest_claims_once_only_when_completed_even_while_its_gems_are_being_granted()
    {
        using var world = Village();
        world.Quests.RefreshQuestGroups();
        Assert.False(await world.Claim("C03_Q1"));
        world.Report("A", 1);
        // Both claims start before either is awaited and before the gems are released, so the
        // second arrives while the first is unfinished. It must be turned down on that ground,
        // since the quest is not yet claimed; otherwise 5 gems would be paid twice.
        var first = world.Quest("C03_Q1").Claim(null);
        var second = world.Quest("C03_Q1").Claim(null);
        world.Grants.Release();
        Assert.Equal((true, false), (await first, await second));
        Assert.Single(world.Grants.Granted);
        Assert.False(await world.Claim("C03_Q1"));
    }

    [Fact]
    public async Task A_city_claim_is_reported_and_the_claim_that_completes_the_group_reports_the_city_then_its_goal()
    {
        using var world = Village();
        // One chapter of three quests puts the whole group on show at once, so all three can be
        // completed and claimed without a further refresh.
        world.Villages.SetChapters(3);
        world.Quests.RefreshQuestGroups();
        world.Report("A", 1);
        world.Report("B", 1);
        world.Report("C", 2);
        Assert.True(await world.Claim("C03_Q1"));
        // a quest without rewards is claimed and reported all the same, and grants nothing
        Assert.True(await world.Claim("C03_Q2"));
        Assert.Equal(["progression False C03_Q1 CITY_03", "progression False C03_Q2 CITY_03"], world.Reports.Told);
        Assert.Single(world.Grants.Granted);

        // Dropping the first two reports leaves the exact sequence set off by the last claim,
        // where order matters: quest, city, goal.
        world.Reports.Told.Clear();
        Assert.True(await world.Claim("C03_Q3"));
        // the village has no buildings here: no level is reported between the city and its goal
        Assert.Equal(["progression False C03_Q3 CITY_03", "city completed", "goal DIMENSION_0001_VURO_0003"], world.Reports.Told);
        Assert.Equal([("DIMENSION_0001_VURO_0003", "{\"city\":1}")], world.Goals.Sent);
        Assert.Contains("#PROGRESS_GOALS# Send goal DIMENSION_0001_VURO_0003", world.Lines);
        Assert.Equal(3, world.Saves.Count);
        Assert.True(world.Group("C03_QUESTS").AllQuestsClaimed);
    }

    [Fact]
    public async Task A_city_claim_with_no_city_loaded_is_reported_under_no_city_and_sends_no_goal()
    {
        using var world = new QuestsWorld(c => Group(c, "C03_QUESTS", eQuestGroupType.CITY, 1, "CITY_03", "C03_Q1:A:1"), "CITY_03");
        world.Villages.SetChapters(1);
        world.Quests.RefreshQuestGroups();
        world.Report("A", 1);
        // The city is unloaded after the quest is completed but before it is claimed. The claim
        // still goes through, with ??? in place of the city id, and without a city there is no
        // goal to send.
        world.Cities.Load(null);
        Assert.True(await world.Claim("C03_Q1"));
        Assert.Equal(["progression False C03_Q1 ???", "city completed"], world.Reports.Told);
        Assert.Empty(world.Goals.Sent);
    }

    [Fact]
    public async Task A_claim_in_a_timed_group_reports_no_goal()
    {
        // Timed groups read the global scope and need their server variable on, so the report
        // below names Global and the world is built with the daily switch.
        using var world = new QuestsWorld(c => Group(c, "D", eQuestGroupType.DAILY, 1, "", "D1:A:1"), "CITY_01", LocalQuestGroupActiveService.DailyQuestsEnabled);
        world.Quests.RefreshQuestGroups();
        world.Report("A", 1, eStatisticType.Global);
        Assert.True(await world.Claim("D1"));
        Assert.Empty(world.Reports.Told);
        Assert.Contains("claimed D1 DAILY", world.Screens.Heard);
        Assert.Equal(1, world.Saves.Count);
    }

    [Fact]
    public async Task A_group_prize_claims_its_gems_first_and_shows_the_rest_in_the_rewards_menu_or_nothing_when_they_are_refused()
    {
        using var world = new QuestsWorld(c =>
        {
            Group(c, "W", eQuestGroupType.WEEKLY, 1, "", "W1:A:1");
            c.questGroups["W"].reward_type = ["gold", "jewel", "gems", "wood"];
            c.questGroups["W"].reward_amount = [100, 2, 3];
        }, "CITY_01", LocalQuestGroupActiveService.WeeklyQuestsEnabled);
        world.Quests.RefreshQuestGroups();
        world.Report("A", 1, eStatisticType.Global);
        Assert.True(await world.Claim("W1"));
        // three amounts for four ids: the prize has three entries, and the generic jewel is the player's own
        Assert.Equal([new("gold", 100d), new("ruby", 2d), new("gems", 3d)], world.Group("W").Model.StaticModel.Rewards);
        // Claiming W1 paid that quest's own reward, which must not be mixed up with the group's
        // prize.
        world.Grants.Granted.Clear();
        var weekly = world.Group("W");

        // Gold and ruby need no gem grant, yet they must be held back too: a refusal has to leave
        // the whole prize unpaid and still claimable.
        world.Grants.GemsAnswer = false;
        var refused = weekly.ClaimCompletionRewards();
        world.Grants.Release();
        Assert.False(await refused);
        Assert.Empty(world.Grants.Granted);
        Assert.Empty(world.Grants.Shown);
        Assert.False(weekly.Model.HasClaimedPrize);

        world.Grants.GemsAnswer = true;
        var granted = weekly.ClaimCompletionRewards();
        world.Grants.Release();
        Assert.True(await granted);
        // Gems come third in the configuration but first here, because a refusal must be known
        // before anything else is paid.
        Assert.Equal(["gems", "gold", "ruby"], world.Grants.Granted.Select(g => g.Currency));
        Assert.Equal([("Quest", "W")], world.Grants.Shown);
        Assert.True(weekly.Model.HasClaimedPrize);
        Assert.Contains("prize W WEEKLY", world.Screens.Heard);
    }

    /// <summary>
    /// The count moves only when the session flag is set and the server day is new. Two starts on
    /// day one give 1, a start on day two gives 2, and a start on day three with the flag off
    /// leaves it at 2.
    /// </summary>
    [Fact]
    public void The_first_session_of_a_day_counts_once_per_server_day_however_often_the_scene_starts()
    {
        using var world = new QuestsWorld(c => Group(c, "G", eQuestGroupType.GLOBAL, 1, ""));
        world.User.isfirstSessionOfDay = true;
        world.Entry.TryUpdateLoginQuest();
        world.Entry.TryUpdateLoginQuest();
        Assert.Equal(1, world.Statistics.GetInt(QuestsConstants.DAYS_COUNT_ID, eStatisticType.Global));
        world.Clock.Now = world.Clock.Now.AddDays(1);
        world.Entry.TryUpdateLoginQuest();
        Assert.Equal(2, world.Statistics.GetInt(QuestsConstants.DAYS_COUNT_ID, eStatisticType.Global));
        world.User.isfirstSessionOfDay = false;
        world.Clock.Now = world.Clock.Now.AddDays(1);
        world.Entry.TryUpdateLoginQuest();
        Assert.Equal(2, world.Statistics.GetInt(QuestsConstants.DAYS_COUNT_ID, eStatisticType.Global));
    }
}
