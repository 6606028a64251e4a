using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Grid;
using Duskwold.Modules.VisualBattle.Services;
using Duskwold.Tests.Game;
using Newtonsoft.Json;

namespace Duskwold.Tests.Modules.VisualBattle;

/// <summary>
/// A dungeon run's allied side put back from its last formation on the headless battle: the run's heroes and units
/// (a dungeon standing in for the run), the stored cells where they can still take a stack, the normal rule for the rest.
/// </summary>
public sealed class DungeonFormationTests
{
    private static readonly BattleContext Context = new(eBattleType.Dungeon, "DUNGEON_TEST", new Dictionary<string, string>(StringComparer.Ordinal));

    private static DungeonDeployLastFormationHelper Helper(BattleWorld world, IReadOnlyList<string> heroes, IReadOnlyDictionary<string, long> units)
    {
        var model = CallLog.Create<IDungeonModel>([], log =>
        {
            log.Answers["get_AssignedHeroes"] = _ => heroes;
            log.Answers["get_AssignedUnits"] = _ => units;
        });
        var dungeon = CallLog.Create<IDungeonController>([], log => log.Answers["get_Model"] = _ => model);
        var container = new DiContainer(world.Harness.Container);
        container.BindInstance(CallLog.Create<IDungeonsSystem>([], log => log.Answers["Find"] = a => (string)a[0]! == Context.SourceId ? dungeon : null));
        var helper = new DungeonDeployLastFormationHelper(Context);
        container.Inject(helper);
        return helper;
    }

    private static List<IBattleCellController> PlayerCells(BattleWorld world) =>
        [.. world.Battle.Grid!.Cells.Where(cell => (cell.Model.DeployFlags & eDeployCellFlags.PlayerDeployable) != 0)];

    private static string Formation(params (string UnitId, long Amount, IBattleCellController Cell)[] entries) =>
        JsonConvert.SerializeObject(entries.Select(e => new BattleDeployedArmyData { UnitId = e.UnitId, Amount = e.Amount, AxialCoordinates = e.Cell.Model.AxialCoords }));

    [Fact]
    public void Stored_cells_that_can_take_a_stack_get_theirs_and_what_the_formation_lacks_or_cannot_place_goes_by_the_normal_rule()
    {
        using var world = new BattleWorld();
        var cells = PlayerCells(world);
        var enemyCell = world.Battle.Grid!.Cells.First(cell => (cell.Model.DeployFlags & eDeployCellFlags.PlayerDeployable) == 0);
        var (soldierCell, heroCell) = (cells[^1], cells[^2]);
        var helper = Helper(world, ["WARRIOR"], new Dictionary<string, long> { ["SOLDIER"] = 15, ["ARCHER"] = 5 });

        // the second soldier entry stands on a cell the player may not deploy on; the archers have no entry at all
        helper.DeployLastFormation(Formation(("HERO_WARRIOR", 1, heroCell), ("SOLDIER", 10, soldierCell), ("SOLDIER", 10, enemyCell)));

        var allies = world.Battle.ArmyA!.Units;
        Assert.Equal(heroCell, Assert.Single(allies, s => s.UnitId == "HERO_WARRIOR").CellsSub.ActiveCell);
        // a soldier's stack has no size limit, so the five left over top up the stack on its stored cell
        var soldiers = Assert.Single(allies, s => s.UnitId == "SOLDIER");
        Assert.Equal((15L, soldierCell), (soldiers.Model.CurrentAmount, soldiers.CellsSub.ActiveCell));
        var archers = Assert.Single(allies, s => s.UnitId == "ARCHER");
        Assert.Equal(5L, archers.Model.CurrentAmount);
        Assert.Contains(archers.CellsSub.ActiveCell!, cells);
    }

    /// <summary>A hero of the run below 1 % health stays out, from a stored formation and from the default deployment
    /// alike: a fallen hero would enter the fight at no health.</summary>
    [Theory]
    [InlineData(0.005f, false)]
    [InlineData(0.5f, true)]
    public void A_fallen_hero_of_the_run_is_deployed_neither_from_the_formation_nor_by_default(float health, bool fights)
    {
        foreach (var stored in new[] { true, false })
        {
            using var world = new BattleWorld();
            world.Heroes.Hero().SetHealth(health);
            var helper = Helper(world, ["WARRIOR"], new Dictionary<string, long>());

            helper.DeployLastFormation(stored ? Formation(("HERO_WARRIOR", 1, PlayerCells(world)[0])) : "");

            Assert.Equal(fights, world.Battle.ArmyA!.Units.Any(s => s.UnitId == "HERO_WARRIOR"));
        }
    }
}
