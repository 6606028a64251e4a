/*
 * Tests how PointsOfInterestActivation picks points and activates them as its countdown runs out.
 * One World object stands behind availability, slots, limits and events, so a test sets the
 * conditions on it and reads the outcome from it. Points() builds the controllers and ticks them
 * once; Step then receives a time delta, the countdown by reference and the list of points. Random
 * countdowns can be scripted through _random. The constructor has to bind everything before it
 * instantiates the activation, and xUnit creates the class anew for each test, so no state carries
 * over.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.PointsOfInterest.Services;
using Duskwold.Tests.Modules.Dungeons;

namespace Duskwold.Tests.Modules.PointsOfInterest;

public class PointsOfInterestActivationTests
{
    /// <summary>
    /// The record's own properties supply the id, type and gameplay; the rest are fixed values, so
    /// rows differ only in what the choice of a point is tested on.
    /// </summary>
    private sealed record Row(string Id, ePointOfInterestType Type, ePointOfInterestGameplay Gameplay = ePointOfInterestGameplay.Adventure) : IPointOfInterestStaticModel
    {
        public bool IsEvent => false;
        public int MinCity => 1;
        public int MaxCity => 9;
        public string LocalizationKey => Id;
        public string Banner => "";
        public string Pin => "";
        public string Icon => "";
    }

    private sealed class PointModel(IPointOfInterestStaticModel row) : PointOfInterestModel(row);

    /// <summary>
    /// Allows activation by its own check at all times, so a refusal set through RefusesStart comes
    /// only when the start itself is attempted, after the point has been chosen.
    /// </summary>
    private sealed class Point(PointModel model) : PointOfInterestController(model)
    {
        public bool RefusesStart { get; set; }

        public int Deactivations { get; private set; }

        protected override bool CanBeActivatedInternal() => true;

        protected override bool ActivateInternal() => !RefusesStart;

        protected override void DeactivateInternal() => Deactivations++;
    }

    /// <summary>
    /// Plays four services at once over shared state; the activation and the points therefore see
    /// the same limits, slots and events that the test does.
    /// </summary>
    private sealed class World : IPointsOfInterestAvailableService, IPointsOfInterestWorldDataService, IPointOfInterestLimitService, IPointsOfInterestEventsListener
    {
        public HashSet<string> Unavailable { get; } = [];
        public int FreeSlots { get; set; } = 10;
        public HashSet<(ePointOfInterestType, ePointOfInterestGameplay)> Reached { get; } = [];
        public Dictionary<(ePointOfInterestType, ePointOfInterestGameplay), int> Counters { get; } = [];
        public List<string> Activated { get; } = [];
        public List<string> Deactivated { get; } = [];

        public bool ArePointsOfInterestUnlocked() => true;
        public bool IsAvailable(IPointOfInterestController controller) => !Unavailable.Contains(controller.Model.StaticModel.Id);

        public bool TryGetNewWorldData(out PointOfInterestWorldData worldData)
        {
            // Each success uses up a slot and names it by the count before the decrease: slot_10
            // first, then slot_9. At zero the data is the default, whose SlotId is null, and the
            // method returns false.
            worldData = FreeSlots > 0 ? new("CITY_01", "slot_" + FreeSlots--) : default;
            return worldData.SlotId != null;
        }

        /// <summary>
        /// Four is each pairing of Unique and Repeatable with Adventure and Dungeon, so the overall
        /// limit is reached only when every one of these pairs has been added.
        /// </summary>
        public bool HasReachedLimit() => Reached.Count == 4;
        public bool HasReachedLimit(ePointOfInterestType type, ePointOfInterestGameplay gameplay) => Reached.Contains((type, gameplay));
        public void IncreasePointCounter(ePointOfInterestType type, ePointOfInterestGameplay gameplay) =>
            Counters[(type, gameplay)] = Counters.GetValueOrDefault((type, gameplay)) + 1;

        public void OnPoiActivated(IPointOfInterestController controller) => Activated.Add(controller.Model.StaticModel.Id);
        public void OnPoiDeactivated(IPointOfInterestController controller) => Deactivated.Add(controller.Model.StaticModel.Id);
        /// <summary>
        /// Activation is not expected to raise the adventure and dungeon events or pay rewards; if
        /// it did, the exception would fail the test.
        /// </summary>
        public void OnAdventurePoiDismissed(IPointOfInterestAdventureController adventure) => throw new NotSupportedException();
        public void OnAdventurePoiStarted(IPointOfInterestAdventureController adventure) => throw new NotSupportedException();
        public void OnAdventurePoiCompleted(IPointOfInterestAdventureController adventure) => throw new NotSupportedException();
        public void ClaimAdventurePoiRewards(IPointOfInterestAdventureController adventure, IReadOnlyList<IPointOfInterestRewardModel> rewards) => throw new NotSupportedException();
        public void OnAdventurePoiClaimed(IPointOfInterestAdventureController adventure) => throw new NotSupportedException();
        public void OnDungeonPoiFinalized(IPointOfInterestDungeonController dungeon, bool completedSuccessfully) => throw new NotSupportedException();
    }

    private readonly World _world = new();
    private readonly DungeonsWorld.ScriptedRandom _random = new();
    private readonly DiContainer _container = new();
    private readonly PointsOfInterestActivation _activation;

    public PointsOfInterestActivationTests()
    {
        _container.BindInstance<IGlobalsSystem>(new DefaultGlobals());
        _container.BindInstance<IRandom>(_random);
        _container.Bind<PointsOfInterestRandom>().AsSingle();
        _container.BindInstance<IPointsOfInterestAvailableService>(_world);
        _container.BindInstance<IPointsOfInterestWorldDataService>(_world);
        _container.BindInstance<IPointOfInterestLimitService>(_world);
        _container.BindInstance<IPointsOfInterestEventsListener>(_world);
        _activation = _container.Instantiate<PointsOfInterestActivation>();
    }

    /// <summary>
    /// Creates a controller for each row through the container, then ticks it with no time passed.
    /// That first tick already reports a deactivation for each point, which tests that count those
    /// events must allow for.
    /// </summary>
    private List<PointOfInterestController> Points(params Row[] rows)
    {
        var points = rows.Select(r => (PointOfInterestController)_container.Instantiate<Point>(new PointModel(r))).ToList();
        foreach (var point in points) point.Tick(0f);
        return points;
    }

    private static Row Repeatable(string id) => new(id, ePointOfInterestType.Repeatable);

    private int ActiveCount(IEnumerable<PointOfInterestController> points) => points.Count(p => p.Model.State == ePointOfInterestState.Active);

    [Fact]
    public void A_long_delta_activates_one_point_per_elapsed_countdown_and_keeps_the_remainder()
    {
        var points = Points(Repeatable("a"), Repeatable("b"), Repeatable("c"));
        // The queued numbers come back as the next two countdowns, 100 and then 110 seconds.
        _random.Fractions.Enqueue(100f);
        _random.Fractions.Enqueue(110f);
        var countdown = 90f;

        // Of the 250 seconds, the first 90 end the countdown and activate a point, and 160 remain.
        // The next 100 activate a second, and the last 60 come off the new 110, leaving 50.
        _activation.Step(ePointOfInterestGameplay.Adventure, 250f, ref countdown, points);

        Assert.Equal(2, ActiveCount(points));
        Assert.Equal(50f, countdown, 3);
        Assert.Equal(2, _world.Counters[(ePointOfInterestType.Repeatable, ePointOfInterestGameplay.Adventure)]);
        Assert.All(points.Where(p => p.Model.State == ePointOfInterestState.Active), p => Assert.Equal("CITY_01", p.Model.RegionId));
    }

    [Fact]
    public void A_failed_attempt_rolls_a_fresh_countdown_and_drops_the_rest_of_the_delta()
    {
        var points = Points(Repeatable("a"));
        // Without a free slot the attempt cannot place the point, so it fails although the point
        // itself is available.
        _world.FreeSlots = 0;
        _random.Fractions.Enqueue(80f);
        var countdown = 10f;

        _activation.Step(ePointOfInterestGameplay.Adventure, 500f, ref countdown, points);

        // The first 10 seconds end the countdown and the attempt fails. The other 490 are dropped,
        // not taken from the new 80, so a long delta does not cause a run of further failed
        // attempts.
        Assert.Equal(80f, countdown);
        Assert.Equal(ePointOfInterestState.Inactive, points[0].Model.State);
        Assert.Null(points[0].Model.SlotId);
        Assert.Empty(_world.Counters);
    }

    [Theory]
    [InlineData(ePointOfInterestGameplay.Adventure, 3)]
    [InlineData(ePointOfInterestGameplay.Dungeon, 1)]
    public void No_point_is_activated_once_the_gameplay_has_its_maximum_on_the_map_and_the_attempt_makes_nothing(ePointOfInterestGameplay gameplay, int maximum)
    {
        // Two points more than the maximum are made, so it is the limit on the map that stops the
        // activations and not a lack of points.
        var points = Points(Enumerable.Range(0, maximum + 2).Select(i => new Row("p" + i, ePointOfInterestType.Repeatable, gameplay)).ToArray());
        var countdown = 0f;

        for (var i = 0; i < maximum + 2; i++) _activation.Step(gameplay, 200f, ref countdown, points);
        // the attempts come every minute or two on whatever screen is up: one that finds the map full leaves no garbage
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The loop has filled the map by now, so this measures only an attempt that finds no room.
        // Allocations are counted for the current thread, so work on other threads does not
        // disturb the result.
        _activation.Step(gameplay, 200f, ref countdown, points);
        var attempt = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(maximum, ActiveCount(points));
        Assert.Equal(0, attempt);
    }

    [Fact]
    public void Unique_points_go_first_whatever_their_row_and_a_reached_counter_passes_to_the_next_type()
    {
        // The unique point is put last in the list, so its being chosen first cannot come from the
        // order of the rows.
        var points = Points(Repeatable("r1"), Repeatable("r2"), new Row("u", ePointOfInterestType.Unique));
        var countdown = 0f;

        _activation.Step(ePointOfInterestGameplay.Adventure, 1f, ref countdown, points);
        Assert.Equal(["u"], _world.Activated);
        // The unique point is active and yet holds no slot.
        Assert.Null(points[2].Model.SlotId);

        // Deactivated so that it could be chosen again; from here on only the reached counter for
        // unique adventures holds it back.
        points[2].Deactivate();
        _world.Reached.Add((ePointOfInterestType.Unique, ePointOfInterestGameplay.Adventure));
        // The first step has set a new countdown, so it is put back to zero to make the next
        // one-second step attempt an activation at once.
        countdown = 0f;
        _activation.Step(ePointOfInterestGameplay.Adventure, 1f, ref countdown, points);
        // Either repeatable point may be drawn, so only the first letter of the id is checked.
        Assert.StartsWith("r", _world.Activated[1]);
    }

    [Fact]
    public void A_refused_start_returns_the_point_to_inactive_without_a_place_or_an_event_and_the_next_one_is_tried()
    {
        var points = Points(Repeatable("a"), Repeatable("b"));
        ((Point)points[0]).RefusesStart = true;
        ((Point)points[1]).RefusesStart = true;
        var countdown = 0f;

        _activation.Step(ePointOfInterestGameplay.Adventure, 1f, ref countdown, points);

        // A refused start must undo the placement too: region and slot are both null again, as if
        // the point had never been chosen.
        Assert.All(points, p => Assert.Equal((ePointOfInterestState.Inactive, null, null), (p.Model.State, p.Model.RegionId, p.Model.SlotId)));
        Assert.Empty(_world.Activated);
        Assert.Empty(_world.Counters);
    }

    [Fact]
    public void A_point_leaving_availability_is_deactivated_once_and_stays_inactive()
    {
        var points = Points(Repeatable("a"));
        // This event comes from the first tick in Points(), before anything was active, and is why
        // the final list holds two entries.
        Assert.Equal(["a"], _world.Deactivated);
        var countdown = 0f;
        _activation.Step(ePointOfInterestGameplay.Adventure, 1f, ref countdown, points);
        Assert.Equal(ePointOfInterestState.Active, points[0].Model.State);

        _world.Unavailable.Add("a");
        // The first tick notices that the point is no longer available and deactivates it; the
        // second must not report it again.
        points[0].Tick(1f);
        points[0].Tick(1f);

        Assert.Equal((ePointOfInterestState.Inactive, null), (points[0].Model.State, points[0].Model.SlotId));
        Assert.Equal(["a", "a"], _world.Deactivated);
        // The point's own check still says yes, so the refusal comes from its missing
        // availability.
        Assert.False(points[0].CanBeActivated());
    }

    [Fact]
    public void A_forced_activation_ignores_the_limits_and_the_maximum_but_still_counts()
    {
        var points = Points(new Row("d1", ePointOfInterestType.Unique, ePointOfInterestGameplay.Dungeon), new Row("d2", ePointOfInterestType.Unique, ePointOfInterestGameplay.Dungeon));
        var countdown = 0f;
        // Activates one of the two dungeons, which already fills the maximum of one for that
        // gameplay.
        _activation.Step(ePointOfInterestGameplay.Dungeon, 1f, ref countdown, points);
        // With the counter marked as reached as well, both the limit and the maximum now stand
        // against the second dungeon.
        _world.Reached.Add((ePointOfInterestType.Unique, ePointOfInterestGameplay.Dungeon));

        var inactive = points.Single(p => p.Model.State == ePointOfInterestState.Inactive);
        Assert.True(_activation.ForceActivate(inactive));
        // The point is active after the first call, so forcing it again returns false and must not
        // count a second time.
        Assert.False(_activation.ForceActivate(inactive));

        Assert.Equal(2, ActiveCount(points));
        // One count comes from the normal step and one from the forced activation.
        Assert.Equal(2, _world.Counters[(ePointOfInterestType.Unique, ePointOfInterestGameplay.Dungeon)]);
    }
}
