using System.Numerics;
using Duskwold.Engine.Input;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.PathFinding;
using Duskwold.Modules.Walk.Services;

namespace Duskwold.Modules.Walk.Demo;

/// <summary>
/// The developer's walk demo, outside the game: A adds a figure that walks to random points for ever, D removes the
/// last one added, Space pauses or resumes the last one, 1, 2 and 3 set its speed to 1, 3 and 5. It runs its own walk
/// system each frame, as the game system runs the game's.
/// </summary>
public sealed class WalkDemoController : SceneComponent
{
    /// <summary>Makes a figure under the container.</summary>
    public Func<SceneObject, WalkTestUnitController>? unitTemplate;
    public SceneObject? unitsContainer;
    public readonly UnitWalkSystem walkSystem = new();
    public List<WalkTestUnitController> unitsInScene = [];

    private WalkTestUnitController? _latest;

    /// <summary>The demo's ground, one walk grid node a unit, 50 units either side of the middle.</summary>
    public const int GroundNodes = 101;

    /// <summary>Half the view's height: the view takes in the whole ground.</summary>
    public float viewHalfHeight = 55f;

    public IRandom Random { get; set; } = new SeededRandom(Environment.TickCount64);

    /// <summary>The last figure added, or none (also once it is removed).</summary>
    public WalkTestUnitController? Latest => _latest is { IsDestroyed: false } ? _latest : null;

    protected override void Start()
    {
        unitsInScene = [];
        if (SceneObject.Engine is not { } engine) return;
        engine.World.MainCamera.OrthographicSize = viewHalfHeight;
        var pathFinding = engine.World.PathFinding;
        if (pathFinding.GraphCount == 0)
        {
            pathFinding.AddGraph(new GridGraph("WalkDemo", GroundNodes, GroundNodes, 1f, Vector2.Zero));
            pathFinding.ScanGraph(0);
        }
        walkSystem.Initialize((float)engine.Time.RealtimeSinceStartup);
    }

    protected override void Update()
    {
        if (SceneObject.Engine is not { } engine) return;
        var input = engine.Input;
        if (input.WentDown(Key.A)) Spawn();
        else if (input.WentDown(Key.D)) RemoveLatest();
        if (input.WentDown(Key.Space)) Latest?.Toggle();
        if (input.WentDown(Key.Digit1)) Latest?.ApplySpeed(1f);
        if (input.WentDown(Key.Digit2)) Latest?.ApplySpeed(3f);
        if (input.WentDown(Key.Digit3)) Latest?.ApplySpeed(5f);
        walkSystem.EndJob();
        walkSystem.ProcessEvents();
        walkSystem.StartJob(engine.Time.DeltaTime);
    }

    private void Spawn()
    {
        if (unitTemplate is null || unitsContainer is null) return;
        var unit = unitTemplate(unitsContainer);
        _latest = unit;
        unitsInScene.Add(unit);
        unit.Initialize(walkSystem, Random);
    }

    private void RemoveLatest()
    {
        if (unitsInScene.Count == 0) return;
        var unit = unitsInScene[^1];
        unitsInScene.RemoveAt(unitsInScene.Count - 1);
        // its walk stops first, so the walk job never poses a figure that is gone
        unit.Dispose();
        unit.SceneObject.Destroy();
    }
}
