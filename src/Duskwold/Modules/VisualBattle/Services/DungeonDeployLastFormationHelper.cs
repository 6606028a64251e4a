using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.VisualBattle.Domain;

namespace Duskwold.Modules.VisualBattle.Services;

/// <summary>
/// A dungeon run's formation: the run's heroes (those with health left) and its units at their stored cells, what
/// the formation lacks by the normal rule. The default deployment (no stored formation) applies the same health
/// test, so a fallen hero of the run never enters a fight.
/// </summary>
public sealed class DungeonDeployLastFormationHelper(BattleContext context) : DeployLastFormationHelper(context)
{
    public const float MinimumHealth = 0.01f;

    [Inject] private IDungeonsSystem _dungeonsSystem = null!;

    public override void DeployLastFormation(List<BattleDeployedArmyData> formation)
    {
        if (_dungeonsSystem.Find(Context.SourceId) is not { } dungeon) return;
        foreach (var heroId in dungeon.Model.AssignedHeroes)
        {
            if (!CanFight(heroId)) continue;
            var unitId = VisualBattleSystem.HERO_PREFIX + heroId;
            var stored = formation.Find(entry => entry.UnitId == unitId);
            if (stored != null) DeployHeroAtCoords(heroId, stored.AxialCoordinates);
            else DefaultDeployHero(heroId);
        }
        foreach (var (unitId, amount) in dungeon.Model.AssignedUnits)
        {
            var remaining = amount;
            foreach (var entry in formation)
            {
                if (remaining <= 0) break;
                if (entry.UnitId != unitId) continue;
                var n = Math.Min(remaining, entry.Amount);
                DeployUnitAtCoords(unitId, n, entry.AxialCoordinates);
                remaining -= n;
            }
            if (remaining > 0) DefaultDeployUnit(unitId, remaining);
        }
    }

    public override void DefaultDeploy()
    {
        if (_dungeonsSystem.Find(Context.SourceId) is not { } dungeon) return;
        foreach (var heroId in dungeon.Model.AssignedHeroes)
            if (CanFight(heroId)) DefaultDeployHero(heroId);
        foreach (var (unitId, amount) in dungeon.Model.AssignedUnits) DefaultDeployUnit(unitId, amount);
    }

    private bool CanFight(string heroId) => _heroesSystem.Find(heroId) is { } hero && hero.Model.HealthPercentage >= MinimumHealth;
}
