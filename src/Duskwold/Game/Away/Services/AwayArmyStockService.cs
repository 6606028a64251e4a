using Duskwold.Engine.Injection;
using Duskwold.Game.Away.Domain;
using Duskwold.Modules.Battles.Domain;

namespace Duskwold.Game.Away.Services;

/// <summary>The player's army as the time away counts it: every unit type it holds, with its number of units.</summary>
public sealed class AwayArmyStockService : IAwayStockService
{
    [Inject] private IBattleSystem _battles = null!;

    public IReadOnlyDictionary<string, double> CountUnits()
    {
        var army = _battles.PlayerArmy;
        var units = new OrderedDictionary<string, double>();
        foreach (var unitId in army.ArmyModel.UnitIds)
            units[unitId] = units.GetValueOrDefault(unitId) + army.GetUnitCount(unitId);
        return units;
    }
}
