using Duskwold.GameServer.Players;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Calls;
using Duskwold.Server.Entities.Buildings;
using Duskwold.Server.Model;
using Duskwold.Tests.Entities;

namespace Duskwold.Tests.Save;

/// <summary>The dispatcher over the real building service, logged in to the local server.</summary>
[Collection(ServerRoundTripCollection.Name)]
public class BuildingsEventsDispatcherTests : IAsyncLifetime
{
    private EntityServer _server = null!;

    public async Task InitializeAsync() => _server = await EntityServer.StartAsync();

    public async Task DisposeAsync() => await _server.DisposeAsync();

    private (EntityClient device, BuildingsEventsDispatcher dispatcher, List<string> events) Start()
    {
        var device = new EntityClient(_server, new BuildingServiceBindings(new DIBuildingsEventsDispatcher()));
        var events = new List<string>();
        device.Harness.Bus.Subscribe<BuildingCreatedEvent>(e => events.Add("created " + ((BuildingCreatedEvent)e).building.Id));
        device.Harness.Bus.Subscribe<BuildingFinishedEvent>(e => events.Add("finished " + ((BuildingFinishedEvent)e).building.Id));
        // the events travel on the plain bus: a global subscriber never hears them
        device.Harness.Bus.SubscribeToGlobalBus<BuildingCreatedEvent>(e => events.Add("global " + ((BuildingCreatedEvent)e).building.Id));
        device.Harness.Bus.SubscribeToGlobalBus<BuildingFinishedEvent>(e => events.Add("global " + ((BuildingFinishedEvent)e).building.Id));
        var buildings = device.Resolve<BuildingSystem>();
        buildings.Init();
        foreach (var resource in new[] { "gold", "wood" })
            _server.Transaction(tx => _server.Service<Wallet>().Credit(tx, device.User.id_user, resource, 3000, LedgerFlow.Earned, "test", _server.Clock.Now));
        Settle(device, () => buildings.Create("MAIN_BUILDING", "MAIN_BUILDING", true));
        return (device, device.Resolve<BuildingsEventsDispatcher>(), events);
    }

    private static void Settle(EntityClient device, Func<int> operation)
    {
        int Answers() => device.Harness.Events.Count(e => e is CallSuccessEvent or CallServerErrorEvent);
        var before = Answers();
        Assert.Equal(ErrorCodes.BuildingsNone, operation());
        device.RunUntil(() => Answers() > before);
    }

    /// <summary>A little more than two check cycles of frames.</summary>
    private static void Checks(EntityClient device) => device.Harness.RunFrames(150);

    [Fact]
    public void A_new_building_is_announced_once_and_an_expired_job_is_finished_and_announced_once()
    {
        var (device, dispatcher, events) = Start();
        using var _ = device;
        dispatcher.Enable();
        Checks(device);
        // The container initialised the dispatcher before the main building existed: it is new, reported once.
        Assert.Equal(["created MAIN_BUILDING"], events);
        events.Clear();

        Settle(device, () => device.Resolve<BuildingSystem>().Create("ID1", "SAWMILL", true));
        Checks(device);
        Assert.Equal(["created ID1"], events);

        _server.Clock.Now += 61;
        device.DeviceClock.Advance(TimeSpan.FromSeconds(61));
        var answers = device.Harness.Events.Count(e => e is CallSuccessEvent);
        Checks(device);
        device.RunUntil(() => device.Harness.Events.Count(e => e is CallSuccessEvent) > answers);

        Assert.Equal(["created ID1", "finished ID1"], events);
        Assert.False(device.Resolve<IWarehouse<Building>>().Find("ID1")!.IsBuilding);
    }

    /// <summary>A job finished by the player between checks is told once, at the next check; a building taken out of the
    /// warehouse and put back under its id is known already.</summary>
    [Fact]
    public void A_job_ended_by_another_path_is_told_at_the_next_check_and_a_building_registered_again_is_not_new()
    {
        var (device, dispatcher, events) = Start();
        using var _ = device;
        dispatcher.Enable();
        Settle(device, () => device.Resolve<BuildingSystem>().Create("ID1", "SAWMILL", true));
        Checks(device);
        events.Clear();

        _server.Clock.Now += 61;
        device.DeviceClock.Advance(TimeSpan.FromSeconds(61));
        Settle(device, () => device.Resolve<BuildingSystem>().FinishBuild("ID1", true));
        Checks(device);
        Assert.Equal(["finished ID1"], events);
        events.Clear();

        var warehouse = device.Resolve<IWarehouse<Building>>();
        var building = warehouse.Find("ID1")!;
        warehouse.Unregister("ID1");
        Checks(device);
        warehouse.Register("ID1", building);
        Checks(device);
        Assert.Empty(events);
    }

    /// <summary>A job started and ended (here cancelled) between two checks was never seen under way: nothing is told.
    /// The checks are held off until both replies are in, since each reply pours the server's state of the building
    /// back into the model, and the one of the start says it is under way.</summary>
    [Fact]
    public void A_job_that_starts_and_ends_between_two_checks_is_not_told()
    {
        var (device, dispatcher, events) = Start();
        using var _ = device;
        dispatcher.Enable();
        Checks(device);
        events.Clear();

        var buildings = device.Resolve<BuildingSystem>();
        dispatcher.checkCycle = float.MaxValue;
        Settle(device, () => buildings.Build("MAIN_BUILDING", 0, true));
        Assert.True(device.Resolve<IWarehouse<Building>>().Find("MAIN_BUILDING")!.IsBuilding);
        Settle(device, () => buildings.CancelBuild("MAIN_BUILDING"));
        dispatcher.checkCycle = 1f;
        Checks(device);

        Assert.Empty(events);
    }

    /// <summary>A level-up runs for its next level's time: the main building's first level takes none, its second ten
    /// minutes, and the job is neither finished nor told before they are up.</summary>
    [Fact]
    public void A_level_up_under_way_is_finished_and_told_only_when_its_next_levels_time_is_up()
    {
        var (device, dispatcher, events) = Start();
        using var _ = device;
        dispatcher.Enable();
        Checks(device);
        events.Clear();
        var main = device.Resolve<IWarehouse<Building>>().Find("MAIN_BUILDING")!;

        Settle(device, () => device.Resolve<BuildingSystem>().Build("MAIN_BUILDING", main.Level, true));
        Checks(device);
        Assert.Empty(events);
        Assert.True(main.IsBuilding);

        _server.Clock.Now += 601;
        device.DeviceClock.Advance(TimeSpan.FromSeconds(601));
        var answers = device.Harness.Events.Count(e => e is CallSuccessEvent);
        Checks(device);
        device.RunUntil(() => device.Harness.Events.Count(e => e is CallSuccessEvent) > answers);

        Assert.Equal(["finished MAIN_BUILDING"], events);
        Assert.False(main.IsBuilding);
        Assert.Equal(1, main.Level);
    }

    [Fact]
    public void A_dispatcher_never_enabled_announces_nothing()
    {
        var (device, _, events) = Start();
        using var __ = device;

        Settle(device, () => device.Resolve<BuildingSystem>().Create("ID1", "SAWMILL", true));
        Checks(device);

        Assert.Empty(events);
    }

    [Fact]
    public void A_disabled_dispatcher_checks_nothing_and_keeps_its_history_for_the_first_check_after_enabling()
    {
        var (device, dispatcher, events) = Start();
        using var _ = device;
        dispatcher.Enable();
        Checks(device);
        events.Clear();

        dispatcher.Disable();
        Settle(device, () => device.Resolve<BuildingSystem>().Create("ID1", "SAWMILL", true));
        Checks(device);
        Assert.Empty(events);

        dispatcher.Enable();
        Checks(device);
        // The main building was recorded before disabling, so only the one that appeared meanwhile is new.
        Assert.Equal(["created ID1"], events);
    }
}
