using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.Units.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Grid;

namespace Duskwold.Modules.VisualBattle.UseCases;

/// <summary>
/// The deployment rules: new stacks fill the player's zone from the middle column outwards, a troop goes out one
/// stack's worth at a time (partial stacks topped up first), heroes enter with the health they have, and the
/// automatic deployment sends the strongest free heroes, then one stack's worth of every troop, strongest first.
/// </summary>
public sealed class VisualBattleUseCases
{
    [Inject] private IVisualBattleSystem _visualBattleSystem = null!;
    [Inject] private IBattleSystem _battleSystem = null!;
    [Inject] private IHeroesSystem _heroesSystem = null!;
    [Inject] private IPowerCalculator _powerCalculator = null!;
    [Inject] private IUnitsService _unitsService = null!;
    [Inject] private Log _log = null!;

    public eBattlePhase Phase => _visualBattleSystem.Phase;

    public static string HeroIdToUnitId(string heroId) => VisualBattleSystem.HERO_PREFIX + heroId;

    /// <summary>Up to one stack's worth of what of the troop is still in reserve.</summary>
    public void DeployPlayerTroop(string unitId)
    {
        var available = Math.Max(0, _battleSystem.PlayerArmy.GetUnitCount(unitId) - GetDeployedTroopCount(unitId));
        if (available == 0) return;
        DeployPlayerTroop(unitId, Math.Min(available, MaxGroupSize(unitId)));
    }

    /// <summary>Exactly that many units: partial stacks topped up first (no cell or phase needed), then new stacks.</summary>
    public void DeployPlayerTroop(string unitId, long amount)
    {
        var army = _visualBattleSystem.ArmyA;
        while (amount > 0 && army != null)
        {
            long n;
            if (army.TryFindPartialUnitGroup(unitId, out var partial))
            {
                n = Math.Min(amount, partial.Model.FreeSlots);
                partial.AddUnits(n);
            }
            else
            {
                n = Math.Min(amount, MaxGroupSize(unitId));
                if (!CheckDeployConditions(unitId, out var cell)) return;
                DeployPlayerTroopUnchecked(unitId, n, cell!);
            }
            amount -= n;
            if (n == 0) return;
        }
    }

    public void DeployPlayerTroopUnchecked(string unitId, long amount, IBattleCellController cell)
    {
        if (amount <= 0) return;
        _visualBattleSystem.SpawnUnit(BattleSimulationConstants.ALLIED_ARMY_ID, unitId, amount, cell);
    }

    public bool TryDeployPlayerHero(string heroId) =>
        CheckDeployConditions(HeroIdToUnitId(heroId), out var cell) && TryDeployPlayerHero(heroId, cell!);

    /// <summary>The hero's stack on the cell, with the hero's health; true whenever the roster knows the hero.</summary>
    public bool TryDeployPlayerHero(string heroId, IBattleCellController cell)
    {
        if (_heroesSystem.Find(heroId) is not { } hero) return false;
        var stack = _visualBattleSystem.SpawnUnit(BattleSimulationConstants.ALLIED_ARMY_ID, HeroIdToUnitId(heroId), 1, cell);
        stack?.HealSub.SetHealthPercentage(hero.Model.HealthPercentage);
        return true;
    }

    public void RemovePlayerHero(string heroId)
    {
        var unitId = HeroIdToUnitId(heroId);
        if (!CheckRemoveUnitConditions(unitId)) return;
        _heroesSystem.Free(heroId);
        var units = _visualBattleSystem.ArmyA!.Units;
        for (var i = 0; i < units.Count; i++)
        {
            if (units[i].UnitId != unitId) continue;
            _visualBattleSystem.RemoveUnitByDynamicId(BattleSimulationConstants.ALLIED_ARMY_ID, units[i].DynamicUnitId);
            return;
        }
    }

    public void AutoDeployUnits()
    {
        var freeSlots = _visualBattleSystem.MaxDeployableHeroCount - GetDeployedHeroesCount();
        if (freeSlots > 0)
        {
            var heroes = _heroesSystem.Heroes
                .Where(hero => hero.Model.IsUnlocked && !hero.Model.IsResting && !hero.Assignment.HasAssignment && !IsHeroDeployed(hero.Model.StaticModel.Id))
                .Select(hero => hero.Model.StaticModel.Id)
                .OrderByDescending(id => _powerCalculator.CalculateHeroPower(BattleSimulationConstants.ALLIED_ARMY_ID, id))
                .Take(freeSlots)
                .ToList();
            foreach (var heroId in heroes) TryDeployPlayerHero(heroId);
        }
        var troops = _battleSystem.PlayerArmy.ArmyModel.UnitIds
            .OrderByDescending(id => _powerCalculator.CalculateUnitPower(BattleSimulationConstants.ALLIED_ARMY_ID, id, 1))
            .ToList();
        foreach (var unitId in troops) DeployPlayerTroop(unitId);
    }

    public bool IsHeroDeployed(string heroId) => PlayerHasUnit(HeroIdToUnitId(heroId));

    public int GetDeployedHeroesCount()
    {
        var count = 0;
        var units = _visualBattleSystem.ArmyA?.Units;
        if (units == null) return 0;
        for (var i = 0; i < units.Count; i++)
            if (VisualBattleSystem.IsHero(units[i].Model.Template.Id)) count++;
        return count;
    }

    public long GetDeployedTroopCount(string unitId) => _visualBattleSystem.ArmyA?.GetTotalUnitCount(unitId) ?? 0;

    public bool CheckDeployConditions(string unitId, out IBattleCellController? deployableCell)
    {
        deployableCell = null;
        if (Phase != eBattlePhase.Preparation)
        {
            _log.Info("Cannot spawn player units in [" + Phase + "] phase!");
            return false;
        }
        if (!TryGetDeployableCell(out deployableCell))
        {
            _log.Info("Cannot spawn [" + unitId + "]! No available cells!");
            return false;
        }
        return true;
    }

    public bool CheckRemoveUnitConditions(string unitId)
    {
        if (Phase != eBattlePhase.Preparation)
        {
            _log.Info("Cannot despawn player units in [" + Phase + "] phase!");
            return false;
        }
        if (!PlayerHasUnit(unitId))
        {
            _log.Info("Cannot despawn [" + unitId + "] because it's not player unit!");
            return false;
        }
        return true;
    }

    public bool TryGetDeployableCell(out IBattleCellController? availableCell)
    {
        availableCell = FreeCellsNearestTheMiddle(_visualBattleSystem.Grid, eDeployCellFlags.PlayerDeployable).FirstOrDefault();
        return availableCell != null;
    }

    /// <summary>The free cells of a side in the grid's order, by the distance of their column from the middle (a stable sort).</summary>
    public static IEnumerable<IBattleCellController> FreeCellsNearestTheMiddle(IBattleGridController? grid, eDeployCellFlags side)
    {
        if (grid == null) return [];
        return grid.Cells
            .Where(cell => (cell.Model.DeployFlags & side) != 0 && !grid.IsBlocked(cell, out _))
            .OrderBy(cell => Math.Abs(cell.Model.OffsetCoords.Col));
    }

    /// <summary>
    /// Whether allied units of that id stand on the field. The army keeps a unit id it has held once its last stack
    /// is taken back, so its count decides: a hero taken back is no longer deployed, its card is free again and a tap
    /// sends it once more.
    /// </summary>
    public bool PlayerHasUnit(string unitId) => GetDeployedTroopCount(unitId) > 0;

    private long MaxGroupSize(string unitId) => _unitsService.Find(unitId)?.MaxGroupSize ?? long.MaxValue;
}
