using Duskwold.Engine.Platform;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Units.Domain;
using Duskwold.Modules.VisualBattle.Domain;

namespace Duskwold.Modules.Battles.UseCases;

/// <summary>
/// A developer's hand on the event battles: a battle made current by its id, an amount of a unit recruited into the
/// player's army, every troop of the catalogue recruited at once (10 to 99 of each), and the army emptied; with the
/// heroes' and the troops' ids to choose from.
/// </summary>
public sealed class BattleShortcuts(IBattleSystem battles, IUnitsService units, IHeroesSystem heroes, IRandom random)
{
    public const int DefaultUnitAmount = 5;
    public const int LeastEverything = 10;
    public const int MostEverything = 99;

    public string battleId = "";
    public string unitId = "";
    public int unitAmount = DefaultUnitAmount;

    public IReadOnlyList<string> HeroIds => [.. heroes.Heroes.Select(hero => hero.Model.StaticModel.Id)];

    /// <summary>The troops of the unit catalogue: every unit but the heroes.</summary>
    public IReadOnlyList<string> UnitIds => [.. units.Units.Select(unit => unit.Id).Where(id => !VisualBattleSystem.IsHero(id))];

    public void StartBattle() => battles.StartBattle(battleId);

    public void RecruitUnits() => battles.PlayerArmy.AddUnits(unitId, unitAmount);

    public void ClearPlayerArmy()
    {
        var army = battles.PlayerArmy;
        foreach (var id in army.ArmyModel.UnitIds.ToList())
            army.RemoveUnits(id, long.MaxValue);
    }

    public void RecruitEVERYTHING()
    {
        foreach (var id in UnitIds)
            battles.PlayerArmy.AddUnits(id, random.Range(LeastEverything, MostEverything + 1));
    }
}
