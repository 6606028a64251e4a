/*
 * Brings the listed units into the caster's army around the caster's active cell. For each entry
 * ApplyInternal loops until the amount is used up, first topping up stacks with room and then
 * spawning new ones on cells found by FreeCellAround. Stacks touched on the way are gathered in
 * _placed, and the summon effect is shown on them at the end.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Units.Domain;
using Duskwold.Modules.VisualBattle.Domain.Units;
using Duskwold.Framework.HexGrid;
using Duskwold.Framework.HexGrid.Coordinates;

namespace Duskwold.Modules.VisualBattle.Domain.Skills;

/// <summary>
/// Summons every listed unit next to the caster, once per target the skill passes: stacks of that unit with room
/// are filled first, then new stacks go on the first free cell of the rings of radius 1 to 4 around the caster.
/// </summary>
public sealed class BattleSkillApplicatorSummon(BattleSkillController controller, LazyApplicatorData data) : BattleSkillApplicator<SummonApplicatorData>(controller, data)
{
    public const string SUMMON_EFFECT = "BattleEffect_Summon";
    /// <summary>
    /// Rings 1 to 4 hold 6, 12, 18 and 24 cells, so at most 60 cells are tried for a new stack.
    /// </summary>
    public const int MaxRingRadius = 4;

    [Inject] private IUnitsService _unitsService = null!;
    [Inject] private IVisualBattleEffectsViewPoolService _effectsViewPool = null!;
    [Inject] private Log _log = null!;

    private readonly List<CubeCoordinates> _ring = [];
    private readonly List<IVisualUnitGroupController> _placed = [];

    protected override bool ApplyInternal(SummonApplicatorData data, IVisualUnitGroupController target)
    {
        var battle = Controller.Battle;
        var army = battle.GetArmy(Caster.ArmyId);
        var grid = battle.Grid;
        // With no army, grid or cell under the caster nothing can be placed, but the cast still
        // counts as a success.
        if (army == null || grid == null || Caster.CellsSub.ActiveCell is not { } centre) return true;
        // The list is reused between calls, so stacks of an earlier summon must not get the effect
        // again.
        _placed.Clear();
        for (var u = 0; u < data.units.Count; u++)
        {
            var unit = data.units[u];
            var remaining = unit.amount;
            // Each pass places one stack's worth: 25 units, with a partial stack that has 5 free
            // slots and a group size of 10, go as 5, 10 and 10.
            while (remaining > 0)
            {
                long placed;
                if (army.TryFindPartialUnitGroup(unit.type, out var partial))
                {
                    placed = Math.Min(remaining, partial.Model.FreeSlots);
                    partial.AddUnits(placed);
                    _placed.Add(partial);
                }
                else
                {
                    if (_unitsService.Find(unit.type) is not { } staticModel)
                    {
                        _log.Error("#VisualBattleSimulation# could not summon " + unit.type + ": no such unit");
                        // Ends this entry only; the next listed unit is still tried, as it is when
                        // no cell is free.
                        break;
                    }
                    if (FreeCellAround(grid, centre.Model.CubeCoords) is not { } cell) break;
                    placed = Math.Min(remaining, staticModel.MaxGroupSize);
                    var stack = army.SpawnUnit(new SpawnUnitInfo
                    {
                        Id = unit.type,
                        Amount = placed,
                        SpawnAt = CoordinatesConversor.CubeToAxial(cell),
                        IsSummon = true,
                        IsPersistent = unit.persist,
                    });
                    if (stack == null) break;
                    _placed.Add(stack);
                }
                // A pass that places nothing would leave the remainder unchanged and the loop
                // would never end.
                if (placed <= 0) break;
                remaining -= placed;
            }
        }
        for (var i = 0; i < _placed.Count; i++)
            if (_placed[i].View is { } view) _effectsViewPool.SpawnGenericFx(SUMMON_EFFECT)?.Show(view.Transform);
        return true;
    }

    private CubeCoordinates? FreeCellAround(Grid.IBattleGridController grid, CubeCoordinates centre)
    {
        // Nearer rings come first, and within a ring the order CubeRing lists decides; cells off
        // the grid or blocked are passed over. Null means no cell was free up to the largest
        // radius, and the rest of that unit is dropped.
        for (var radius = 1; radius <= MaxRingRadius; radius++)
        {
            HexUtils.CubeRing(centre, radius, _ring);
            for (var i = 0; i < _ring.Count; i++)
                if (grid.FindCellAt(_ring[i]) is { } cell && !grid.IsBlocked(cell, out _)) return _ring[i];
        }
        return null;
    }
}
