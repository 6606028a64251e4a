using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Tests.Game;
using Duskwold.Tests.Modules.LocalQuests;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.Quests.Services;
using Duskwold.UI.Framework.Game.Ports;
using static Duskwold.Tests.Modules.LocalQuests.QuestsWorld;

namespace Duskwold.Tests.UI.Screens.Quests;

/// <summary>"Go" on a quest takes the player where its goal advances, by the quest's type.</summary>
public sealed class QuestGoToTests
{
    /// <summary>
    /// Each row pairs a goal with the one call it must cause. The building goals drop their last
    /// word to name the building: C01_SAWMILL_LEVEL leads to C01_SAWMILL.
    /// </summary>
    [Theory]
    [InlineData("C01_SAWMILL_LEVEL", "NavigateToBuilding(C01_SAWMILL)")]
    [InlineData("C01_QUARRY_TIER", "NavigateToBuilding(C01_QUARRY)")]
    [InlineData("WORKERS", "NavigateToMenu(BUILDING_WORKERS_GENERAL)")]
    [InlineData("C01_FARM_WORKERS", "NavigateToMenu(BUILDING_WORKERS_GENERAL)")]
    [InlineData("POPULATION_RECORD", "NavigateToBuilding(C01_HOUSE_01)")]
    [InlineData("COLLECT_WOOD", "NavigateToResourceSource(wood)")]
    [InlineData("HERO_COUNT", "NavigateToMenu(HERO_LIST)")]
    [InlineData("CASTLE_TITHE_COUNT", "NavigateToCastle()")]
    [InlineData("BARD_COUNT", "NavigateToBardSlot()")]
    [InlineData("WIN_BATTLES", "TryNavigateToEventBattleMenu()")]
    [InlineData("DAYS_COUNT", "")]
    public void Go_goes_where_the_quests_goal_advances(string goal, string expected)
    {
        var journal = new List<string>();
        using var world = new QuestsWorld(c => Group(c, "C01_QUESTS", eQuestGroupType.CITY, 1, "CITY_01", "Q1:" + goal + ":5"), container =>
        {
            container.BindInstance(CallLog.Create<INavigationUIService>(journal)).AsSingle();
            // The house id is answered here because a population goal names no building; the
            // POPULATION_RECORD row expects to be sent to exactly this house.
            container.BindInstance(CallLog.Create<IBuildingsUIModelsService>(journal, log => log.Answers["GetMostInterestingHouseId"] = _ => "C01_HOUSE_01")).AsSingle();
        }, "CITY_01");
        world.Container.Instantiate<QuestsUIService>().GoToQuest("Q1");
        // Joining the whole journal makes the check exact: a second call would add text and fail,
        // and the empty text of DAYS_COUNT demands that no call was made.
        Assert.Equal(expected, string.Join(" ", journal));
    }

    [Fact]
    public void Go_on_a_quest_or_a_gift_of_a_group_that_is_not_there_logs_and_does_nothing()
    {
        var journal = new List<string>();
        using var world = new QuestsWorld(c => Group(c, "C01_QUESTS", eQuestGroupType.CITY, 1, "CITY_01", "Q1:WORKERS:5"), container =>
        {
            container.BindInstance(CallLog.Create<INavigationUIService>(journal)).AsSingle();
            container.BindInstance(CallLog.Create<IBuildingsUIModelsService>(journal)).AsSingle();
        }, "CITY_01");
        var quests = world.Container.Instantiate<QuestsUIService>();
        // Only Q1 is configured, so Q9 must end in a log line and not in an exception.
        quests.GoToQuest("Q9");
        Assert.Empty(journal);
        Assert.Contains("no quest with id = Q9!", world.Lines);

        // a gift asked of a group that is not there is told too
        quests.ClaimQuestGroupRewards("C09_QUESTS");
        Assert.Contains("could not find quest group with id = C09_QUESTS", world.Lines);
        // Checked again because the journal has been shared by both requests.
        Assert.Empty(journal);
    }
}
