using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.VisualBattle.Domain;

namespace Duskwold.Modules.VisualBattle.Services;

/// <summary>
/// An event battle's formation: heroes up to the battle's limit (busy or resting ones skipped without using a
/// slot), troops never beyond what the player owns now; with no stored formation nothing is deployed.
/// </summary>
public sealed class EventDeployLastFormationHelper(BattleContext context) : DeployLastFormationHelper(context)
{
    [Inject] private IBattleSystem _battleSystem = null!;

    public override void DeployLastFormation(List<BattleDeployedArmyData> formation)
    {
        var maxHeroes = _battleSystem.CurrentBattle?.Model.StaticModel.MaxHeroes ?? 0;
        var heroes = 0;
        foreach (var group in formation.GroupBy(entry => entry.UnitId, StringComparer.Ordinal))
        {
            var unitId = group.Key;
            if (VisualBattleSystem.IsHero(unitId))
            {
                if (heroes >= maxHeroes) continue;
                var heroId = unitId[VisualBattleSystem.HERO_PREFIX.Length..];
                if (_heroesSystem.Find(heroId) is not { } hero || hero.Assignment.HasAssignment || hero.Model.IsResting) continue;
                DeployHeroAtCoords(heroId, group.First().AxialCoordinates);
                heroes++;
                continue;
            }
            var available = _battleSystem.PlayerArmy.GetUnitCount(unitId);
            foreach (var entry in group)
            {
                if (available <= 0) break;
                var amount = Math.Min(available, entry.Amount);
                DeployUnitAtCoords(unitId, amount, entry.AxialCoordinates);
                available -= amount;
            }
        }
    }

    public override void DefaultDeploy()
    {
    }
}
