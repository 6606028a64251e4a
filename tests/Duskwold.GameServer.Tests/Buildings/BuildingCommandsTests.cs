/*
 * Runs the building routes through BuildingCommands in memory, without a server, against the
 * fixture's rules and one player. Each Call loads a copy of the player's state, runs one route on
 * it and writes the outcome back, so the calls of a test build on one another and their times must
 * not run backwards. The tests then read both the returned outcome and the kept state. Expected
 * costs, durations and yields rest on the bundle's building table, so a change there can move the
 * numbers here.
 */
using Duskwold.GameServer.Buildings;
using Newtonsoft.Json;
using Duskwold.Rules.Buildings;
using Duskwold.Rules.Resources;
using static Duskwold.GameServer.Tests.Buildings.BuildingFixture;

namespace Duskwold.GameServer.Tests.Buildings;

public class BuildingCommandsTests
{
    /// <summary>Clock times are counted from here: a building never boosted has a boost window from 0, which must lie long past.</summary>
    private const int T = 1_000_000;

    private readonly BuildingCommands commands = new(Data());
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case starts with no rows and no
    /// amounts.
    /// </summary>
    private readonly Player player = new();

    /// <summary>
    /// Times are given in seconds after T. Without now, the server clock equals the call's own
    /// time, which keeps the call inside the accepted window; pass now to set the two apart.
    /// </summary>
    private BuildingOutcome Call(string route, string id, int time, string? templateId = null, int? now = null) =>
        player.Apply(commands.Run(route, id, templateId, T + time, player.Load(), T + (now ?? time)));

    /// <summary>Creates the main building at <paramref name="time"/>, then gives the player the stock.</summary>
    private void MainBuilding(int time, params (string resource, int amount)[] stock)
    {
        // The stock is set after the creation and replaces the amounts, so a test starts from
        // exactly these numbers; a resource not listed keeps what it had.
        Assert.True(Call(BuildingCommands.CreateMainBuilding, "", time).Succeeded);
        foreach (var (resource, amount) in stock)
            player.Amounts[resource] = amount;
    }

    [Fact]
    public void A_route_gives_the_same_record_as_the_rules_run_on_the_client()
    {
        player.Amounts["gold"] = 1000;
        player.Amounts["gems"] = 40;
        // The fixture marks three resources as premium, so the client's warehouse is told which of
        // them pays.
        var client = new BuildingsController { resources = new PinnedPremiumWarehouse("gems") };
        client.SetTemplates(Data().Templates);
        client.resources.InitWithArray(Data().Resources);
        foreach (var (resource, amount) in player.Amounts)
            client.resources.Set(resource, amount);

        (string route, string id, int time, Func<BuildingsController, bool> local)[] steps =
        [
            (BuildingCommands.CreateMainBuilding, "", 100, c => c.Create("MAIN_BUILDING", "MAIN_BUILDING")),
            (BuildingCommands.Create, "saw", 100, c => c.Create("saw", "SAWMILL")),
            (BuildingCommands.FinishLevelUpInstantly, "saw", 130, c => c.FinishBuildInstantly("saw")),
            (BuildingCommands.Collect, "saw", 3730, c => c.ProduceResources("saw") >= 0 && c.CollectResources("saw") >= 0),
            (BuildingCommands.Boost, "saw", 3730, c => c.BoostProduction("saw")),
        ];
        foreach (var (route, id, time, local) in steps)
        {
            // SAWMILL goes along on each step, even with the main building, whose record must
            // still equal the client's, made from MAIN_BUILDING.
            var outcome = Call(route, id, time, "SAWMILL");
            // The client's rules work from their own clock, so it has to stand at the step's time
            // before the local operation runs; otherwise the records would differ in times and
            // production.
            client.UpdateTime(T + time);
            Assert.True(local(client));

            Assert.Equal(JsonConvert.SerializeObject(client.lastOperation), JsonConvert.SerializeObject(outcome.Record));
            foreach (var (resource, amount) in player.Amounts)
                Assert.Equal(client.resources.Get(resource), amount);
        }
        // The saw mill is finished at 130 and collected at 3730, so 3600 seconds give 60 wood, the
        // same rate as 30 for 1800 seconds in the collecting test below.
        Assert.Equal(60, player.Amounts["wood"]);
        Assert.Equal(40 - 1 - 5, player.Amounts["gems"]);
    }

    [Fact]
    public void The_main_building_is_created_under_its_own_id_and_a_timed_job_finishes_at_its_end()
    {
        Assert.True(Call(BuildingCommands.CreateMainBuilding, "ignored", 10).Succeeded);
        Assert.Equal("MAIN_BUILDING", Assert.Single(player.Rows.Keys));
        player.Amounts["gold"] = 500;
        player.Amounts["wood"] = 300;

        var levelUp = Call(BuildingCommands.LevelUp, "MAIN_BUILDING", 20);
        Assert.Equal((200, 0, 0), (levelUp.ErrorCode, player.Amounts["gold"], player.Amounts["wood"]));
        // The job starts at 20 and takes 600 seconds: at 619 one second is missing and the answer
        // is 202, at 620 it can be finished.
        Assert.Equal(202, Call(BuildingCommands.FinishLevelUp, "MAIN_BUILDING", 619).ErrorCode);
        var finish = Call(BuildingCommands.FinishLevelUp, "MAIN_BUILDING", 620);
        Assert.Equal((200, 50, 1), (finish.ErrorCode, finish.Record.xp, finish.Building!.level));
    }

    /// <summary>
    /// The server clock stands at T and the window reaches 30 seconds either way, both ends
    /// included: T + 30 passes, T + 31 gets 250. The last case sends a time of 0.
    /// </summary>
    [Theory]
    [InlineData(31, 250)]
    [InlineData(30, 200)]
    [InlineData(-30, 200)]
    [InlineData(-31, 250)]
    [InlineData(-T, 250)]
    public void A_time_beyond_the_window_around_the_server_clock_is_refused(int time, int code) =>
        Assert.Equal(code, Call(BuildingCommands.CreateMainBuilding, "", time, now: 0).ErrorCode);

    [Fact]
    public void A_time_before_the_building_last_changed_is_refused_and_changes_nothing()
    {
        MainBuilding(100, ("gold", 500), ("wood", 300));

        // The server clock is at 99 in this call too, so the window check passes and the 250 comes
        // from the row, which last changed at 100.
        var outcome = Call(BuildingCommands.LevelUp, "MAIN_BUILDING", 99);

        Assert.Equal(250, outcome.ErrorCode);
        Assert.Equal(500, player.Amounts["gold"]);
        Assert.Equal(0, player.Rows["MAIN_BUILDING"].bIsBuilding);
    }

    [Fact]
    public void Cancelling_without_a_job_is_refused_as_an_invalid_state()
    {
        MainBuilding(100);

        var outcome = Call(BuildingCommands.CancelLevelUp, "MAIN_BUILDING", 100);

        Assert.Equal((216, false), (outcome.ErrorCode, outcome.Succeeded));
        Assert.Empty(outcome.ChangedAmounts);
    }

    [Theory]
    [InlineData(50, 350)]
    [InlineData(480, 500)]
    [InlineData(700, 700)]
    public void A_refund_fills_up_to_the_capacity_but_never_lowers_an_amount_above_it(int woodBeforeRefund, int woodAfter)
    {
        MainBuilding(100, ("gold", 500), ("wood", 300));
        Call(BuildingCommands.LevelUp, "MAIN_BUILDING", 100);
        // The level-up has taken 300 wood, and this sets where the refund starts. With a capacity
        // of 500, 50 becomes 350, 480 + 300 stops at 500, and 700 is already above it and stays.
        player.Amounts["wood"] = woodBeforeRefund;

        var outcome = Call(BuildingCommands.CancelLevelUp, "MAIN_BUILDING", 200);

        Assert.Equal(200, outcome.ErrorCode);
        Assert.Equal(woodAfter, player.Amounts["wood"]);
        Assert.Equal(500, player.Amounts["gold"]);
    }

    [Fact]
    public void A_cancelled_first_construction_removes_the_row()
    {
        MainBuilding(100, ("gold", 100));
        Call(BuildingCommands.Create, "farm", 100, "FARM");

        var outcome = Call(BuildingCommands.CancelLevelUp, "farm", 110);

        // A null Building on a succeeded outcome means that the row is to go; Player.Apply turns
        // it into the removal checked next.
        Assert.Null(outcome.Building);
        Assert.DoesNotContain("farm", player.Rows.Keys);
        Assert.Equal(100, player.Amounts["gold"]);
    }

    [Fact]
    public void Collecting_answers_the_amount_and_grants_it()
    {
        MainBuilding(0, ("gold", 100));
        Call(BuildingCommands.Create, "saw", 0, "SAWMILL");
        Call(BuildingCommands.FinishLevelUp, "saw", 60);

        // Construction ends at 60, so 1800 seconds of production count here, not 1860.
        var collect = Call(BuildingCommands.Collect, "saw", 60 + 1800);

        Assert.Equal((200, 30, 30), (collect.ErrorCode, collect.ProductionValue, player.Amounts["wood"]));
        // Producing again in the same second gives 0, so the seconds already collected are not
        // counted twice.
        Assert.Equal(0, Call(BuildingCommands.Produce, "saw", 60 + 1800).ProductionValue);
    }

    [Fact]
    public void Instant_prices_are_paid_in_gems_although_other_rows_are_premium_too()
    {
        MainBuilding(0, ("gems", 100), ("storage_box", 100));

        var outcome = Call(BuildingCommands.CreateInstantly, "farm", 0, "FARM");

        Assert.Equal(["gems"], outcome.Record.resources);
        // The price is read from the record, so the test holds for whatever the rules charge as
        // long as gems pay it.
        Assert.Equal(100 - outcome.Record.amounts[0], player.Amounts["gems"]);
        Assert.Equal(100, player.Amounts["storage_box"]);
    }

    [Fact]
    public void A_refusal_changes_nothing()
    {
        MainBuilding(0);

        // The main building was set up without stock, so the saw mill cannot be paid for.
        var outcome = Call(BuildingCommands.Create, "saw", 0, "SAWMILL");

        Assert.Equal(201, outcome.ErrorCode);
        Assert.DoesNotContain("saw", player.Rows.Keys);
        Assert.Empty(outcome.ChangedAmounts);
    }
}
