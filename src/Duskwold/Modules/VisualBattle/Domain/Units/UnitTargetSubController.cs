/*
 * Works out afresh, on each UpdateTarget call, whom the stack should attack. The stack's tick
 * calls it just before reading Target, and a change of target is announced to nobody, so readers
 * must ask again after each update. A scan finds the best candidate first, and only then is the
 * old target weighed against it.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Framework.HexGrid;

namespace Duskwold.Modules.VisualBattle.Domain.Units;

/// <summary>
/// Picks the enemy to attack: the nearest living enemy within range (ties: the earlier in its army), keeping the
/// current target while it is no farther than the best candidate. Empty outside the fight.
/// </summary>
public sealed class UnitTargetSubController(VisualUnitGroupController unit) : UnitBaseSubController(unit), IUnitTargetSubController
{
    private IVisualUnitGroupController? _target;

    public IVisualUnitGroupController? Target => _target;

    public override void Initialize() => _target = null;

    public override void Dispose() => _target = null;

    public void UpdateTarget()
    {
        if (_visualBattleSystem.Phase != eBattlePhase.Started)
        {
            _target = null;
            return;
        }
        var range = _unit.AttributesSub.Range;
        var own = _unit.CellsSub.CurrentCell;
        var enemies = _visualBattleSystem.GetOppositeArmy(_unit.ArmyId)?.Units;
        if (own == null || enemies == null)
        {
            _target = null;
            return;
        }
        IVisualUnitGroupController? best = null;
        var bestDistance = int.MaxValue;
        for (var i = 0; i < enemies.Count; i++)
        {
            var other = enemies[i];
            if (other.Model.IsDead || other.CellsSub.ActiveCell is not { } cell) continue;
            var d = HexUtils.GetDistance(own.Model.CubeCoords, cell.Model.CubeCoords);
            // With range 3 and enemies at 4, 2 and 2, the first is out of range, the second is
            // taken, and the third fails because 2 is not below 2.
            if (d > range || d >= bestDistance) continue;
            best = other;
            bestDistance = d;
        }
        if (best == null)
        {
            _target = null;
            return;
        }
        // Since bestDistance never exceeds the range, passing this test also proves that the
        // current target is still in range.
        if (_target is { Model.IsAlive: true } current && current.CellsSub.ActiveCell is { } currentCell
            && HexUtils.GetDistance(own.Model.CubeCoords, currentCell.Model.CubeCoords) <= bestDistance)
            return;
        _target = best;
    }
}
