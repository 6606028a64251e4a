/*
 * Runs the client's building service against a local server and checks that both end up with the
 * same resources and buildings. An operation is applied on the client at once and returns the
 * rules' code, while its call travels to the server; Player.Settled waits for the answer, and only
 * then can AssertSameOnBothSides compare the two. Each test starts from NewPlayer, which founds
 * the main building and brings the credited amounts to the client. Refusals are tested on either
 * side: by the client's rules, where nothing is sent, and by the server, where the client keeps
 * its state.
 */
using Duskwold.Engine.Injection;
using Duskwold.GameServer.Buildings;
using Duskwold.GameServer.Players;
using Duskwold.Platform.Analytics;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Calls;
using Duskwold.Server.Entities.Buildings;
using Duskwold.Server.Model;
using Duskwold.Rules.Buildings;
using Duskwold.Rules.Resources;

namespace Duskwold.Tests.Entities;

/// <summary>The building service applying operations on the client and the local server agreeing.</summary>
public class BuildingSystemTests : IAsyncLifetime
{
    private const string Main = "MAIN_BUILDING";
    /// <summary>
    /// xUnit makes a new instance of the class for each test case and awaits InitializeAsync before
    /// it, so every case has its own server, clock and data, and the field is set before a test
    /// reads it.
    /// </summary>
    private EntityServer _server = null!;

    public async Task InitializeAsync() => _server = await EntityServer.StartAsync();

    public async Task DisposeAsync() => await _server.DisposeAsync();

    private sealed class BuildingBindings : Installer
    {
        public override void InstallBindings()
        {
            // Bound as an instance, so the rules object a Player resolves is the one the container
            // gives to everything else; its data can therefore be compared with the server's.
            Container.BindInstance(new BuildingsController { resources = new PinnedPremiumWarehouse("gems") }).AsSingle();
            Container.Bind<IWarehouse<Building>>().To<DataWarehouse<Building>>().AsSingle();
            Container.BindFactory<Building, Building.Factory>();
            Container.Bind<BuildingSystem>().AsSingle();
            Container.Install(new DIBuildingServiceInstaller());
        }
    }

    /// <summary>
    /// One device and the server seen from the same user. The server belongs to the test class, so
    /// Dispose releases only the device.
    /// </summary>
    private sealed class Player(EntityServer server, EntityClient device) : IDisposable
    {
        public EntityClient Device => device;
        public BuildingSystem Buildings { get; } = device.Resolve<BuildingSystem>();
        public BuildingsController Rules { get; } = device.Resolve<BuildingsController>();
        public List<IEvent> Analytics => device.Harness.Analytics.Events;

        /// <summary>
        /// Books the amount in the server's wallet only. The client learns of it when a later reply
        /// brings the amounts, so a credit without a call after it leaves the two sides apart.
        /// </summary>
        public void Credit(string resource, int amount) => server.Transaction(tx =>
            server.Service<Wallet>().Credit(tx, device.User.id_user, resource, amount, LedgerFlow.Earned, "test", server.Clock.Now));

        public long ServerAmount(string resource) => server.Transaction(tx => server.Service<Wallet>().Balance(tx, device.User.id_user, resource));

        /// <summary>
        /// A resource the client has no entry for counts as 0, so it can be compared with a server
        /// balance of 0.
        /// </summary>
        public int Amount(string resource) => device.User.resources.TryGetValue(resource, out var amount) ? amount.Value : 0;

        public List<BuildingDynamicModel> ServerRows() => server.Transaction(tx => new BuildingRows().Load(tx, device.User.id_user)).ToList();

        /// <summary>
        /// Moves both clocks by the same time. If only one moved, client and server would disagree
        /// on whether a construction or a boost has ended and on how much was produced.
        /// </summary>
        public void Advance(int seconds)
        {
            server.Clock.Now += seconds;
            device.DeviceClock.Advance(TimeSpan.FromSeconds(seconds));
        }

        /// <summary>Runs an operation and waits until its calls are answered.</summary>
        public T Settled<T>(Func<T> operation, int calls = 1)
        {
            var events = device.Harness.Events;
            // A refusal by the server is an answer too, otherwise waiting for a refused call would
            // not end as it should.
            int Answers() => events.Count(e => e is CallSuccessEvent or CallServerErrorEvent);
            // Counted before the operation runs, so answers to earlier calls are not taken for its
            // own.
            var answered = Answers();
            var result = operation();
            // The number of calls must match what the operation sends: too low and the comparison
            // may run before the last answer, too high and it waits for an answer that does not
            // come. An operation the client refuses sends none and must not go through here.
            device.RunUntil(() => Answers() >= answered + calls);
            return result;
        }

        public void AssertSameOnBothSides(params string[] resources)
        {
            foreach (var resource in resources)
                Assert.Equal(ServerAmount(resource), Amount(resource));
            var server = ServerRows().ToDictionary(row => row.id!);
            // The ids are compared before the rows, so a building that exists on one side only
            // fails here, whichever side that is.
            Assert.Equal(server.Keys.Order(), Rules.buildings_data.Keys.Order());
            foreach (var (id, row) in server)
                Assert.Equal(BuildingSnapshot.Of(row), BuildingSnapshot.Of(Rules.GetData(id)));
        }

        public void Dispose() => device.Dispose();
    }

    private Player NewPlayer()
    {
        // The order counts: the credits must be on the server before the main building is created,
        // because that reply carries them to the client. As the first level is free, each test
        // starts with 3000 gold and 1000 wood on both sides.
        var player = new Player(_server, new EntityClient(_server, new BuildingBindings()));
        player.Buildings.Init();
        player.Credit("gold", 3000);
        player.Credit("wood", 1000);
        // The main building's first level is free; its reply brings the amounts of every resource.
        Assert.Equal(ErrorCodes.BuildingsNone, player.Settled(() => player.Buildings.Create(Main, Main, true)));
        return player;
    }

    [Fact]
    public void A_building_is_created_levelled_finished_cancelled_and_collected_alike_on_both_sides()
    {
        using var player = NewPlayer();
        var buildings = player.Buildings;
        player.AssertSameOnBothSides("gold", "wood");
        Assert.Equal(3000, player.Amount("gold"));

        var sawmill = buildings.GetNewBuildingId("SAWMILL");
        // The id is made on the client, and the Create call below carries it to the server.
        Assert.Matches("^ID[0-9]{10}-[0-9]{6,10}$", sawmill);
        Assert.Equal(ErrorCodes.BuildingsNone, player.Settled(() => buildings.Create(sawmill, "SAWMILL", true)));
        // The sawmill costs 100 gold, so 3000 become 2900.
        Assert.Equal(2900, player.Amount("gold"));
        Assert.Contains(player.Analytics, e => e is ResourceEvent { ItemType: "Build", ResourceType: "gold", ResourceAmount: 100, OperationType: EType.Substraction });
        // the server names the main building itself; any other building is named and typed by the client
        var creates = player.Device.Harness.Events.OfType<CallStartedEvent>().Select(e => e.Call).ToList();
        (bool, bool, bool) Named(string command)
        {
            // Single also demands that the command was sent exactly once; it throws for a missing
            // or repeated call.
            var parameters = creates.Single(c => c.command == command).callParameters;
            return (parameters.ContainsKey("Time"), parameters.ContainsKey("Id"), parameters.ContainsKey("templateId"));
        }

        Assert.Equal((true, false, false), Named("/BuildingService/CreateMainBuilding"));
        Assert.Equal((true, true, true), Named("BuildingService/Create"));
        player.AssertSameOnBothSides("gold", "wood");

        var xp = player.Device.Dynamic.GetMainCharacter()!.xp.Value;
        // Long enough for the sawmill's construction to have ended on both clocks; finishing it
        // then gives 10 xp.
        player.Advance(61);
        Assert.Equal(ErrorCodes.BuildingsNone, player.Settled(() => buildings.FinishBuild(sawmill, true)));
        Assert.Equal(xp + 10, player.Device.Dynamic.GetMainCharacter()!.xp.Value);
        player.AssertSameOnBothSides("gold", "wood");

        Assert.Equal(ErrorCodes.BuildingsNone, player.Settled(() => buildings.Build(Main, 0, true)));
        // The main building's next level costs 500 gold and 300 wood, from 2900 and 1000.
        // Cancelling below pays back all of it.
        Assert.Equal((2400, 700), (player.Amount("gold"), player.Amount("wood")));
        Assert.Equal(ErrorCodes.BuildingsNone, player.Settled(() => buildings.CancelBuild(Main)));
        Assert.Equal((2900, 1000), (player.Amount("gold"), player.Amount("wood")));
        Assert.Contains(player.Analytics, e => e is ResourceEvent { ItemType: "Cancel", ItemId: Main, ResourceType: "wood", OperationType: EType.Addition });
        player.AssertSameOnBothSides("gold", "wood");

        // An hour yields 60 wood, one a minute, which takes the client from 1000 to 1060.
        player.Advance(3600);
        // Marks the end of the events so far, so the check for server errors looks only at those
        // of the collection.
        var answered = player.Device.Harness.Events.Count;
        Assert.Equal(60, player.Settled(() => buildings.CollectResources(sawmill)));
        // the call names the building, so the server pays the sawmill's hour of wood too
        Assert.DoesNotContain(player.Device.Harness.Events.Skip(answered), e => e is CallServerErrorEvent);
        Assert.Equal(1060, player.Amount("wood"));
        player.AssertSameOnBothSides("gold", "wood");
    }

    /// <summary>
    /// The names are matched by the switch in the test below. Its last arm takes any other name, so
    /// a new row without an arm of its own would run the build past the top level.
    /// </summary>
    public static TheoryData<string, int> Refusals => new()
    {
        { "finish an unknown building", ErrorCodes.BuildingsInvalidInstanceId },
        { "cancel with nothing under construction", ErrorCodes.BuildingStateInvalid },
        { "a second main building", ErrorCodes.BuildingUsedId },
        { "create without the resources", ErrorCodes.BuildingsNoResources },
        { "level past the top", ErrorCodes.BuildingsMaxLevelReached },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_operation_sends_nothing_and_returns_the_rules_code(string operation, int expected)
    {
        using var player = NewPlayer();
        var buildings = player.Buildings;
        // Taken after NewPlayer, whose own call must not count.
        var sent = player.Device.Harness.Events.OfType<CallStartedEvent>().Count();
        var code = operation switch
        {
            "finish an unknown building" => buildings.FinishBuild("NOPE", true),
            "cancel with nothing under construction" => buildings.CancelBuild(Main),
            "a second main building" => buildings.Create(Main, Main, true),
            "create without the resources" => Poor(player).Create("ID2", "SAWMILL", true),
            _ => buildings.Build(Main, 5, true),
        };
        Assert.Equal(expected, code);
        // The operations run without Settled, as there is no answer to wait for; a few frames give
        // a call that was queued after all the time to start and be counted.
        player.Device.Harness.RunFrames(3);
        Assert.Equal(sent, player.Device.Harness.Events.OfType<CallStartedEvent>().Count());
    }

    /// <summary>
    /// Empties the gold on the client only. The server still holds 3000, so the refusal can only
    /// come from the client's own rules.
    /// </summary>
    private static BuildingSystem Poor(Player player)
    {
        player.Device.User.resources["gold"].Value = 0;
        return player.Buildings;
    }

    /// <summary>
    /// A building cancelled during its first construction has no earlier level to return to, so it
    /// must vanish from the service's list, the warehouse and the dynamic model, and from the
    /// server too. The 100 gold come back and the xp stays as it was.
    /// </summary>
    [Fact]
    public void Cancelling_a_first_construction_refunds_it_and_leaves_no_ghost()
    {
        using var player = NewPlayer();
        var buildings = player.Buildings;
        Assert.Equal(ErrorCodes.BuildingsNone, player.Settled(() => buildings.Create("ID1", "SAWMILL", true)));
        var xp = player.Device.Dynamic.GetMainCharacter()!.xp.Value;
        Assert.Equal(ErrorCodes.BuildingsNone, player.Settled(() => buildings.CancelBuild("ID1")));
        Assert.Equal(3000, player.Amount("gold"));
        Assert.Equal(xp, player.Device.Dynamic.GetMainCharacter()!.xp.Value);
        Assert.DoesNotContain(buildings.Buildings, b => b.Id == "ID1");
        Assert.Null(player.Device.Resolve<IWarehouse<Building>>().Find("ID1"));
        Assert.Null(player.Device.Dynamic.GetBuilding("ID1"));
        player.AssertSameOnBothSides("gold");
    }

    [Theory]
    [InlineData("create", "Failed to create building of type SAWMILL with error code 201")]
    // the level named is the one the building stood at, not the one asked for
    [InlineData("level up", "Failed to upgrade building MAIN_BUILDING(MAIN_BUILDING) to level 0 with error code 201")]
    public void A_server_refusal_is_reported_and_the_client_keeps_what_it_applied(string operation, string message)
    {
        using var player = NewPlayer();
        // The client believes in more gold than the server holds.
        player.Device.User.resources["gold"].Value = 99999;
        _server.Transaction(tx =>
        {
            // Leaves 50 of the server's 3000 gold, less than the 100 for a sawmill or the 500 for
            // the main building. The client, with its 99999, passes its own check and sends the
            // call, which the server then refuses.
            _server.Service<Wallet>().Debit(tx, player.Device.User.id_user, "gold", 2950, ErrorCodes.BuildingsNoResources, "test", _server.Clock.Now);
            return 0;
        });
        var (id, code) = operation == "create"
            ? ("ID1", player.Settled(() => player.Buildings.Create("ID1", "SAWMILL", true)))
            : (Main, player.Settled(() => player.Buildings.Build(Main, 0, true)));
        // The code is the client's own verdict, given before the server answers; the refusal shows
        // only in the analytics event below.
        Assert.Equal(ErrorCodes.BuildingsNone, code);
        var failure = player.Analytics.OfType<ErrorEvent>().Single(e => e.Name == "BUILDING_CREATE_FAILED");
        Assert.Equal(message, failure.Message);
        // nothing is rolled back: the construction the client started still runs
        Assert.Equal(1, player.Rules.GetData(id)!.bIsBuilding);
        // The spending is not reported for a refused call, unlike for the accepted sawmill of the
        // first test.
        Assert.DoesNotContain(player.Analytics, e => e is ResourceEvent { ItemType: "Build" });
    }

    /// <summary>
    /// Cancelling gives back 300 wood under a capacity of 1000: 400 becomes 700, 950 would become
    /// 1250 and stops at 1000, and 1200 is already above the capacity and stays.
    /// </summary>
    [Theory]
    [InlineData(400, 700)]
    [InlineData(950, 1000)]
    [InlineData(1200, 1200)]
    public void A_cancel_refund_fills_up_to_the_capacity_and_never_lowers_an_amount_above_it(int woodBeforeCancel, int expected)
    {
        using var player = NewPlayer();
        var buildings = player.Buildings;
        Assert.Equal(ErrorCodes.BuildingsNone, player.Settled(() => buildings.CreateInstantly("STORE", "WAREHOUSE", false)));
        Assert.Equal(1000, buildings.GetMaxCapacity("wood"));
        Assert.Equal(ErrorCodes.BuildingsNone, player.Settled(() => buildings.Build(Main, 0, true)));
        // Set after Build, which has taken its 300 wood, so the refund starts from exactly this
        // amount. Only the client is changed, so the test looks at the client alone and does not
        // wait for the server or compare with it.
        player.Device.User.resources["wood"].Value = woodBeforeCancel;
        buildings.CancelBuild(Main);
        Assert.Equal(expected, player.Amount("wood"));
    }

    [Fact]
    public void A_boost_is_paid_in_premium_on_both_sides_and_producing_goes_out_before_collecting()
    {
        using var player = NewPlayer();
        var buildings = player.Buildings;
        Assert.Equal(ErrorCodes.BuildingsNone, player.Settled(() => buildings.CreateInstantly("MILL", "SAWMILL", false)));
        var gems = player.Amount("gems");
        Assert.Equal(ErrorCodes.BuildingsNone, player.Settled(() => buildings.BoostProduction("MILL")));
        // The boost costs 5 gems and runs for 3600 seconds.
        Assert.Equal(gems - 5, player.Amount("gems"));
        Assert.Contains(player.Analytics, e => e is ResourceEvent { ItemType: "Boost", ItemId: "BOOST-Sawmill", ResourceType: "gems", ResourceAmount: 5 });
        Assert.Equal(3600, buildings.CalculateRemainingBoostTime("MILL"));
        player.AssertSameOnBothSides("gems", "wood");

        player.Advance(600);
        var sent = player.Device.Harness.Events.Count;
        // This one operation sends two calls, so both answers are awaited before the amounts are
        // compared.
        player.Settled(() => buildings.ProduceAndCollectResources("MILL"), calls: 2);
        var routes = player.Device.Harness.Events.Skip(sent).OfType<CallStartedEvent>().Select(e => e.Call.command).ToList();
        // The order is part of the check: Produce has to be sent before Collect.
        Assert.Equal(["/BuildingService/Produce", "/BuildingService/Collect"], routes);
        Assert.DoesNotContain(player.Device.Harness.Events.Skip(sent), e => e is CallServerErrorEvent);
        player.AssertSameOnBothSides("gems", "wood");
        // With the 600 seconds from before this makes 3601, one second past the end of the boost,
        // so its state must now be false.
        player.Advance(3001);
        Assert.False(buildings.UpdateBoostState("MILL"));
    }
}
