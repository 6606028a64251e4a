/*
 * Moves a stack across the hex grid through a repeated cycle of request, path, step and arrival.
 * RequestMoveTowardsClosestEnemy picks the melee or ranged search, which fills the shared
 * traversal and starts the seeker; OnPathCalculated later reserves the next cell and starts the
 * walk; Tick moves the view until it arrives. Two flags guard the cycle: one for a pending search,
 * one for a walk in progress. Initialize must run first, because without a traversal no search
 * starts.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.World;
using Duskwold.Engine.World.PathFinding;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Framework.HexGrid;

namespace Duskwold.Modules.VisualBattle.Domain.Units;

/// <summary>
/// Walks a stack one cell at a time: with no enemy in range it asks for a path (melee: to the nearest of the
/// living enemies, allies blocking the way; ranged: towards the nearest enemy until within range), takes only the
/// path's first step, walks to that cell and looks for a target again. At most one request is pending.
/// </summary>
public sealed class UnitPathfindingSubController(VisualUnitGroupController unit) : UnitBaseSubController(unit)
{
    public const string BATTLE_MOVEMENT_BASE_TIME_ID = "BATTLE_MOVEMENT_BASE_TIME";
    public const string BATTLE_MOVEMENT_MAX_TIME_ID = "BATTLE_MOVEMENT_MAX_TIME";
    public const string BATTLE_MOVEMENT_MAX_ID = "BATTLE_MOVEMENT_MAX";

    /// <summary>The battlefield's path-finding graph.</summary>
    public const int BattlefieldGraphIndex = 1;

    [Inject] private IGlobalsSystem _globalsSystem = null!;
    [Inject] private WorldSystems _world = null!;
    [Inject] private Log _log = null!;

    private readonly List<Vector3> _targetPoints = [];
    private BlockManager? _blockManager;
    /// <summary>
    /// One instance serves every request; its exceptions name the blockers the search may pass
    /// through and are refilled before each search.
    /// </summary>
    private BlockerTraversal? _traversal;
    private Action<PathRequest>? _onPathCalculated;
    private bool _isCalculatingPath;

    public bool IsMoving { get; set; }

    public override void Initialize()
    {
        IsMoving = false;
        _isCalculatingPath = false;
        _blockManager = _world.PathFinding.Blockers;
        _traversal = new BlockerTraversal(_blockManager);
        _onPathCalculated = OnPathCalculated;
    }

    public override void Dispose()
    {
        // The pending flag is cleared directly after the cancel, without relying on the callback
        // to do it.
        _unit.View?.Seeker?.CancelCurrentPathRequest();
        _isCalculatingPath = false;
    }

    /// <summary>
    /// World units per second; 0 for a stack whose move speed is 0, and also while there is no
    /// grid.
    /// </summary>
    public float CalculateMovementSpeed()
    {
        var m = _unit.AttributesSub.MoveSpeed;
        if (m == 0f) return 0f;
        var baseTime = _globalsSystem.GetFloat(BATTLE_MOVEMENT_BASE_TIME_ID, 2f);
        var maxTime = _globalsSystem.GetFloat(BATTLE_MOVEMENT_MAX_TIME_ID, 0.5f);
        var max = _globalsSystem.GetFloat(BATTLE_MOVEMENT_MAX_ID, 20f);
        // With the fallback values (2 s, 0.5 s, 20), speed 1 gives t = 0 and 2 s per cell, while
        // speed 11.5 gives 10.5 / 21 = 0.5 and 1.25 s. The clamp keeps slower or faster stacks
        // within those two times.
        var t = Math.Clamp((m - 1f) / (max + 1f), 0f, 1f);
        var secondsPerCell = baseTime + (maxTime - baseTime) * t;
        return (_visualBattleSystem.Grid?.CellHeightWorld ?? 0f) / secondsPerCell;
    }

    public void RequestMoveTowardsClosestEnemy()
    {
        if (_visualBattleSystem.Phase != eBattlePhase.Started || _isCalculatingPath) return;
        if (_unit.Model.Template.Attributes.AtkType == eAttackType.Ranged) RangedMove();
        else MeleeMove();
    }

    public void MeleeMove()
    {
        if (_unit.View is not { Seeker: { } seeker, NodeBlocker: { } ownBlocker } || _traversal == null || _unit.CellsSub.CurrentCell is not { } current) return;
        var enemies = _visualBattleSystem.GetOppositeArmy(_unit.ArmyId)?.Units;
        if (enemies == null) return;
        _traversal.Exceptions.Clear();
        // The stack stands on its own blocker, so that one must be excepted. Each living enemy's
        // blocker is excepted below because the path has to end on an enemy's position; allies are
        // not listed and stay obstacles.
        _traversal.Exceptions.Add(ownBlocker);
        _targetPoints.Clear();
        for (var i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (enemy.Model.IsDead || enemy.View is not { } enemyView) continue;
            _targetPoints.Add(enemyView.Position);
            if (enemyView.NodeBlocker is { } blocker) _traversal.Exceptions.Add(blocker);
        }
        if (_targetPoints.Count == 0) return;
        seeker.GraphMask = GraphMask.FromGraphIndex(BattlefieldGraphIndex);
        seeker.TraversalProvider = _traversal;
        // Raised before the search starts: if the callback ran inside that call, raising it
        // afterwards would leave it set and stop all further requests.
        _isCalculatingPath = true;
        seeker.StartMultiTargetPath(_unit.CellsSub.WorldPositionOf(current), _targetPoints, _onPathCalculated!);
    }

    public void RangedMove()
    {
        if (_unit.View is not { Seeker: { } seeker, NodeBlocker: { } ownBlocker } || _traversal == null || _unit.CellsSub.CurrentCell is not { } current) return;
        var enemies = _visualBattleSystem.GetOppositeArmy(_unit.ArmyId)?.Units;
        if (enemies == null) return;
        IVisualUnitGroupController? closest = null;
        var closestDistance = int.MaxValue;
        for (var i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            // Passing over enemies without an active cell is what allows the chosen enemy's cell
            // to be read as non-null when the path starts.
            if (!enemy.Model.IsAlive || enemy.CellsSub.ActiveCell is not { } cell) continue;
            var d = HexUtils.GetDistance(current.Model.CubeCoords, cell.Model.CubeCoords);
            // On equal distance the enemy earlier in the army's list is kept.
            if (d >= closestDistance) continue;
            closest = enemy;
            closestDistance = d;
        }
        if (closest == null) return;
        _traversal.Exceptions.Clear();
        _traversal.Exceptions.Add(ownBlocker);
        // Only the chosen enemy may be walked into; unlike in the melee search, other enemies
        // remain obstacles.
        if (closest.View?.NodeBlocker is { } enemyBlocker) _traversal.Exceptions.Add(enemyBlocker);
        seeker.GraphMask = GraphMask.FromGraphIndex(BattlefieldGraphIndex);
        seeker.TraversalProvider = _traversal;
        _isCalculatingPath = true;
        // The range ends the search as a distance in world units, as the battle has always measured it there.
        seeker.StartPath(_unit.CellsSub.WorldPositionOf(current), _unit.CellsSub.WorldPositionOf(closest.CellsSub.ActiveCell!),
            _onPathCalculated!, _unit.AttributesSub.Range);
    }

    public void OnPathCalculated(PathRequest path)
    {
        // Cleared before any early return, so a failed or refused path still lets the stack ask
        // again.
        _isCalculatingPath = false;
        if (path.Error || path.NodePath.Count < 2 || _unit.Model.IsDead || path.Graph is not { } graph) return;
        // Entry 0 is the node the stack starts from and entry 1 the first step. The rest of the
        // path is dropped, since other stacks may have moved by the time it would be used.
        var step = graph.NodePosition(path.NodePath[1]);
        var grid = _visualBattleSystem.Grid;
        // The search excepted some blockers and its answer may come later, so the cell is checked
        // against the grid as it is now.
        if (grid?.FindCellAtWorldPosition(step) is not { } cell || grid.IsBlocked(cell, out _)) return;
        // The next cell must be set before StartMoving, which reads it for the look direction;
        // Tick logs an error when moving without one.
        _unit.CellsSub.SetNextCell(cell);
        StartMoving();
    }

    public void StartMoving()
    {
        IsMoving = true;
        if (_unit.View is not { } view) return;
        view.IsMoving = true;
        var cells = _unit.CellsSub;
        if (cells.NextCell is not { } next || cells.CurrentCell is not { } current) return;
        var to = cells.WorldPositionOf(next);
        var from = cells.WorldPositionOf(current);
        // A step from (2, 3) to (1, 3) gives (-1, 1): an axis without change counts as positive.
        view.SetLookDirection((to.X - from.X >= 0f ? 1 : -1, to.Y - from.Y >= 0f ? 1 : -1));
    }

    public void StopMoving()
    {
        IsMoving = false;
        if (_unit.View is { } view) view.IsMoving = false;
    }

    /// <summary>The move step: the view walks towards the next cell and, arriving, stands on it.</summary>
    public void Tick(float deltaTime)
    {
        if (_unit.Model.IsDead || !IsMoving) return;
        var cells = _unit.CellsSub;
        if (cells.NextCell is not { } next)
        {
            _log.Error("unit does not have next cell!");
            return;
        }
        if (_unit.View is not { } view) return;
        var target = cells.WorldPositionOf(next);
        var t = new Vector2(target.X, target.Y);
        var position = view.Position;
        var p = new Vector2(position.X, position.Y);
        var speed = CalculateMovementSpeed();
        var direction = Normalised(t - p);
        var moved = p + direction * speed * deltaTime;
        var after = Normalised(t - moved);
        // While the target lies ahead, both directions agree and the dot product is about 1. At
        // 0.9 with a step of 0.2 towards 1.0, the stack would reach 1.1, the direction flips and
        // the product is -1, so it has arrived and is set exactly on 1.0. Landing on the target
        // gives 0 and counts as arrival too.
        if (Vector2.Dot(direction, after) > 0.99f)
        {
            view.Position = new Vector3(moved.X, moved.Y, position.Z);
            return;
        }
        cells.PromoteNextCellToCurrent();
        view.Position = new Vector3(t.X, t.Y, position.Z);
        StopMoving();
    }

    /// <summary>
    /// Normalising a zero-length vector would give NaN; returning zero keeps the position and the
    /// arrival test well defined.
    /// </summary>
    private static Vector2 Normalised(Vector2 v) => v.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(v);
}
