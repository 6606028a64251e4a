using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.PathFinding;
using Duskwold.Modules.Walk.Domain;
using Duskwold.Modules.Walk.Services;

namespace Duskwold.Tests.City;

public class WalkGeometryTests
{
    private sealed class Figure : INavigationUnit, INavigationEventsListener
    {
        public Transform Transform { get; } = new SceneObject("walker").Transform;
        public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }
        public Quaternion Rotation { get => Transform.Rotation; set => Transform.Rotation = value; }
        public float Speed { get; set; } = 2f;
        public float RotationSpeed => 180f;
        public bool IsMoving { get; set; }
        public Seeker? PathfindingSeeker => null;
        public List<string> Events { get; } = [];
        /// <summary>What the figure's owner does when a walk ends (a new walk, for one).</summary>
        public Action? WhenCompleted { get; set; }
        public void OnNavigationCompleted()
        {
            Events.Add("completed");
            WhenCompleted?.Invoke();
        }
        public void OnNavigationSegmentCompleted(Vector3 direction) => Events.Add($"leg {direction.X:0.##},{direction.Y:0.##}");
        public void OnNavigationError(string errorMessage) => Events.Add("error " + errorMessage);
    }

    private static (UnitWalkSystem System, UnitWalkController Walk, Figure Figure) Walker(bool curves, UnitWalkSystem? shared = null)
    {
        var system = shared ?? new UnitWalkSystem();
        system.Initialize(0f);
        var figure = new Figure();
        var walk = new UnitWalkController(system, null, figure, figure, curves);
        walk.Initialize();
        system.Sequential = true;
        return (system, walk, figure);
    }

    private static void Frame(UnitWalkSystem system, float dt)
    {
        system.EndJob();
        system.ProcessEvents();
        system.StartJob(dt);
    }

    [Fact]
    public void A_two_point_path_is_one_straight_leg_walked_at_the_figures_speed_then_completed()
    {
        var (system, walk, figure) = Walker(curves: false);
        walk.MoveWithPath([new Vector3(0, 0, 0), new Vector3(4, 0, 0)]);
        Assert.Equal(["leg 1,0"], figure.Events);
        Assert.Equal(2.0, walk.Model.Segments[0].MaxTimeToReachEnd, 6);
        for (var i = 0; i < 60; i++) Frame(system, 1 / 60f); // one second: half way
        Assert.Equal(2f, figure.Position.X, 1);
        for (var i = 0; i < 70; i++) Frame(system, 1 / 60f);
        Assert.Equal(new Vector3(4, 0, 0), figure.Position);
        Assert.Equal(["leg 1,0", "completed"], figure.Events);
        Assert.Equal(0, system.ActiveCount);
    }

    [Theory]
    [InlineData(4f, false)]   // a 4° turn stays sharp
    [InlineData(90f, true)]   // a right angle gets a curve
    public void Corners_sharper_than_five_degrees_become_a_curve_from_before_the_corner_to_after_it(float degrees, bool curved)
    {
        var (_, walk, _) = Walker(curves: true);
        var turn = degrees * MathF.PI / 180f;
        var corner = new Vector3(5, 0, 0);
        var end = corner + new Vector3(MathF.Cos(turn), MathF.Sin(turn), 0) * 5;
        walk.ResolvePath([Vector3.Zero, corner, end]);
        var legs = walk.Model.Segments.TakeWhile(s => s.inUse == 1).ToArray();
        if (!curved)
        {
            Assert.Equal(2, legs.Length);
            return;
        }
        Assert.Equal(3, legs.Length);
        Assert.Equal(new Vector3(3.6f, 0, 0), legs[0].End);                         // 1.4 before the corner
        Assert.Equal(1, legs[1].isCurve);
        Assert.Equal(corner, legs[1].curvePivotPoint);
        Assert.True(Vector3.Distance(new Vector3(5, 1.4f, 0), legs[1].End) < 1e-4f); // 1.4 after it
        for (var i = 1; i < legs.Length; i++) Assert.Equal(legs[i - 1].EndTime, legs[i].StartTime, 9); // no gaps
    }

    /// <summary>A speed changed while paused keeps the figure paused; the resumed walk is timed at it and still ends.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData(4f)]
    public void Pausing_and_resuming_re_times_the_leg_from_where_the_figure_stands(float? speedWhilePaused)
    {
        var (system, walk, figure) = Walker(curves: false);
        walk.MoveWithPath([Vector3.Zero, new Vector3(4, 0, 0)]);
        for (var i = 0; i < 30; i++) Frame(system, 1 / 60f);
        walk.Pause();
        var stoppedAt = figure.Position;
        if (speedWhilePaused is { } speed)
        {
            walk.ApplyNewSpeed(speed);
            Assert.True(walk.IsPaused);
        }
        for (var i = 0; i < 60; i++) Frame(system, 1 / 60f);
        Assert.Equal(stoppedAt, figure.Position);
        walk.Resume();
        var leg = walk.GetCurrentSegment();
        Assert.Equal(stoppedAt, leg.Start);
        Assert.Equal((4 - stoppedAt.X) / figure.Speed, leg.MaxTimeToReachEnd, 4);
        for (var i = 0; i < 120; i++) Frame(system, 1 / 60f);
        Assert.Equal(new Vector3(4, 0, 0), figure.Position);
        Assert.Equal("completed", figure.Events[^1]);
        Assert.Equal(0, system.ActiveCount);
    }

    /// <summary>A walk started from inside the end of the last one is published and walked to its end; the ended
    /// walk's empty leg does not overwrite it.</summary>
    [Fact]
    public void A_walk_started_as_the_last_one_ends_is_walked()
    {
        var (system, walk, figure) = Walker(curves: false);
        var walksLeft = 1;
        figure.WhenCompleted = () =>
        {
            if (walksLeft-- > 0) walk.MoveWithPath([new Vector3(2, 0, 0), new Vector3(2, 2, 0)]);
        };
        walk.MoveWithPath([Vector3.Zero, new Vector3(2, 0, 0)]);
        for (var i = 0; i < 200; i++) Frame(system, 1 / 60f);

        Assert.Equal(["leg 1,0", "completed", "leg 0,1", "completed"], figure.Events);
        Assert.Equal(new Vector3(2, 2, 0), figure.Position);
        Assert.Equal(0, system.ActiveCount);
    }

    /// <summary>A path of fewer than two points writes no leg: the walk still starts, with no direction, and ends at
    /// the first frame with the clock running. A leg of no length ends the frame after it starts.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_path_with_no_way_to_go_ends_at_once(int points)
    {
        var (system, walk, figure) = Walker(curves: false);
        figure.Position = new Vector3(3, 3, 0);
        walk.MoveWithPath([.. Enumerable.Repeat(new Vector3(3, 3, 0), points)]);
        Assert.Equal(["leg 0,0"], figure.Events);
        Frame(system, 1 / 60f);
        Frame(system, 1 / 60f);

        Assert.Equal(["leg 0,0", "completed"], figure.Events);
        Assert.Equal(new Vector3(3, 3, 0), figure.Position);
    }

    /// <summary>
    /// The walk job has 2,500 slots: the next registration is refused with its message and takes none, the first
    /// figures keep theirs and walk on, and a figure disposed and readied again keeps its slot. A reset stops every
    /// walk where it stands and keeps the slots.
    /// </summary>
    [Fact]
    public void Registrations_past_the_last_slot_are_refused_and_slots_outlive_disposal_and_reset()
    {
        var log = new Duskwold.Engine.Log();
        var errors = new List<string>();
        log.MessageLogged += entry => errors.Add(entry.Message);
        var system = new UnitWalkSystem(log);
        var (_, first, firstFigure) = Walker(curves: false, system);
        for (var i = 1; i < UnitWalkSystem.MAX_SIMULATENOUS_PEOPLE; i++) Walker(curves: false, system);
        Assert.False(system.CanCreateMoreUnits);
        Assert.Empty(errors);

        var (_, refused, _) = Walker(curves: false, system);
        Assert.Equal(UnitWalkController.NO_JOB_HANDLE, refused.JobHandle);
        Assert.Equal(["MAX SIMULTANEOUS PEOPLE achieved. It's impossible to create more"], errors);

        first.Dispose();
        first.Initialize();
        Assert.Equal(0, first.JobHandle);
        first.MoveWithPath([Vector3.Zero, new Vector3(4, 0, 0)]);
        for (var i = 0; i < 60; i++) Frame(system, 1 / 60f);
        Assert.Equal(2f, firstFigure.Position.X, 1);

        system.Reset();
        var stoppedAt = firstFigure.Position;
        for (var i = 0; i < 120; i++) Frame(system, 1 / 60f);
        Assert.Equal(stoppedAt, firstFigure.Position);
        Assert.Equal(0, system.ActiveCount);
        Assert.Equal(0, first.JobHandle);
        Assert.Equal(["leg 1,0"], firstFigure.Events);
    }
}
