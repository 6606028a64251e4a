using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Grid;
using Duskwold.Modules.VisualBattle.UseCases;
using Duskwold.Server.Model;
using Duskwold.UI.Screens.BattleTest.Services;

namespace Duskwold.Tests.Modules.VisualBattle;

/// <summary>
/// The player's deployment through the use cases the battle screens call, on the shipped battlefield: a troop of
/// groups of ten ("TROOP") recruited into the player's army, a troop whose id begins with HERO but is no hero
/// ("HEROIC"), and five heroes alike but for their power (the heroes world's warrior and four more).
/// </summary>
public sealed class BattleDeploymentTests : IDisposable
{
    private const string Troop = "TROOP";
    private const string Heroic = "HEROIC";
    private const string Hero = "WARRIOR";

    private readonly HeroSlots _slots = new();
    private readonly BattleWorld _world;

    private static void Configure(DuskwoldGameStaticModel table)
    {
        foreach (var (id, power) in new[] { (Troop, 1), (Heroic, 5) })
        {
            var row = BattleWorld.CopyRow(table.units!["SOLDIER"]);
            row.id = id;
            row.power = power;
            row.max_group_size = 10;
            table.units[id] = row;
        }
        // heroes alike but for their power: the shipped warrior's figure, each with a base power of its own
        var order = 1;
        foreach (var (id, power) in new[] { (Hero, 100), ("MAGE", 300), ("ROGUE", 900), ("SCOUT", 50), ("KNIGHT", 800) })
        {
            if (id != Hero) Duskwold.Tests.Modules.Heroes.HeroesWorld.AddHero(table, id, "Common", ++order);
            var row = BattleWorld.CopyRow(table.units!["HERO_WARRIOR"]);
            row.id = VisualBattleUseCases.HeroIdToUnitId(id);
            row.power = power;
            table.units[row.id] = row;
        }
    }

    public BattleDeploymentTests()
    {
        _world = new BattleWorld(Configure, battle: c => c.Bind<IVisualBattleExternalDataService>().FromInstance(_slots).WhenInjectedInto<VisualBattleSystem>());
        _world.Container.Resolve<IBattleSystem>().Initialize();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>Recruits that many of the unit into the player's army, the reserve the deployment draws on.</summary>
    private void Recruit(string unitId, long amount) => _world.Container.Resolve<IBattleSystem>().PlayerArmy.AddUnits(unitId, amount);

    private VisualBattleUseCases UseCases => _world.Harness.Container!.Resolve<VisualBattleUseCases>();

    private string Stacks(string unitId) =>
        string.Join(",", _world.Battle.ArmyA!.Units.Where(u => u.UnitId == unitId).Select(u => u.Model.CurrentAmount));

    /// <summary>
    /// One call deploys at most one stack's worth of what is still in reserve, topping up a partial stack first; a
    /// reserve smaller than what stands on the field deploys nothing; once the fight runs a partial stack is still
    /// topped up but no new stack opens, and the refusal names the phase.
    /// </summary>
    [Theory]
    [InlineData(25, 0, false, 1, "10", null)]
    [InlineData(25, 0, false, 2, "10,10", null)]
    [InlineData(25, 0, false, 4, "10,10,5", null)]
    [InlineData(12, 7, false, 1, "10,2", null)]
    [InlineData(5, 8, false, 1, "8", null)]
    [InlineData(12, 7, true, 1, "10", "Cannot spawn player units in [Started] phase!")]
    public void A_troop_goes_out_one_stack_s_worth_of_its_reserve_at_a_time(long owned, long placed, bool started, int calls, string stacks, string? line)
    {
        Recruit(Troop, owned);
        if (placed > 0) _world.Ally(Troop, placed);
        if (started)
        {
            _world.Enemy("SOLDIER", 1);
            _world.Start();
        }
        var lines = _world.Lines.Count;

        for (var i = 0; i < calls; i++) UseCases.DeployPlayerTroop(Troop);

        Assert.Equal(stacks, Stacks(Troop));
        Assert.Equal(line == null ? [] : new[] { line }, _world.Lines.Skip(lines));
    }

    /// <summary>
    /// New stacks fill the player's zone from the column nearest the middle outwards, lower rows first; once every
    /// player cell is taken a troop and a hero are refused with the no-cell line naming their unit id.
    /// </summary>
    [Fact]
    public void New_stacks_fill_the_player_s_zone_from_the_middle_column_out_and_a_full_zone_refuses_more()
    {
        var grid = _world.Battle.Grid!;
        var zone = grid.Cells.Where(c => (c.Model.DeployFlags & eDeployCellFlags.PlayerDeployable) != 0 && !grid.IsBlocked(c, out _)).ToList();
        Recruit(Troop, 10L * zone.Count + 10);

        var cells = new List<(int Col, int Row)>();
        for (var i = 0; i < zone.Count; i++)
        {
            UseCases.DeployPlayerTroop(Troop);
            var cell = _world.Battle.ArmyA!.Units[^1].CellsSub.ActiveCell!.Model.OffsetCoords;
            cells.Add((cell.Col, cell.Row));
        }
        var lines = _world.Lines.Count;
        UseCases.DeployPlayerTroop(Troop);

        Assert.Equal(zone.Count, cells.Distinct().Count());
        Assert.Equal(0, cells[0].Col);
        for (var i = 1; i < cells.Count; i++)
        {
            var (before, after) = (cells[i - 1], cells[i]);
            Assert.True(Math.Abs(before.Col) < Math.Abs(after.Col)
                || (Math.Abs(before.Col) == Math.Abs(after.Col) && (before.Row < after.Row || (before.Row == after.Row && before.Col < after.Col))),
                $"{before} came before {after}");
        }
        Assert.False(UseCases.TryDeployPlayerHero(Hero));
        Assert.Equal(["Cannot spawn [TROOP]! No available cells!", "Cannot spawn [HERO_WARRIOR]! No available cells!"], _world.Lines.Skip(lines));
    }

    /// <summary>
    /// A hero enters with the health it has and counts as a deployed hero (a troop whose id begins with HERO does
    /// not); taken back it leaves the field and may be sent again; taking back a hero who is not there is refused with
    /// a line.
    /// </summary>
    [Fact]
    public void A_hero_enters_wounded_as_it_is_and_only_a_hero_on_the_field_can_be_taken_back()
    {
        _world.Heroes.Hero().SetHealth(0.5f);
        Recruit(Heroic, 10);
        UseCases.DeployPlayerTroop(Heroic);
        var lines = _world.Lines.Count;

        UseCases.RemovePlayerHero(Hero);
        Assert.Equal(["Cannot despawn [HERO_WARRIOR] because it's not player unit!"], _world.Lines.Skip(lines));
        Assert.Equal(0, UseCases.GetDeployedHeroesCount());

        Assert.True(UseCases.TryDeployPlayerHero(Hero));
        var stack = _world.Battle.ArmyA!.Units.Single(u => u.UnitId == VisualBattleUseCases.HeroIdToUnitId(Hero));
        Assert.Equal(0.5, stack.Model.CurrentHp / (double)stack.Model.MaxHp, 2);
        Assert.True(UseCases.IsHeroDeployed(Hero));
        Assert.Equal(1, UseCases.GetDeployedHeroesCount());
        Assert.False(UseCases.TryDeployPlayerHero("NO_SUCH_HERO"));

        // the army keeps the unit id once its last stack is taken back: the hero is free again all the same
        lines = _world.Lines.Count;
        UseCases.RemovePlayerHero(Hero);
        Assert.False(UseCases.IsHeroDeployed(Hero));
        Assert.Equal(0, UseCases.GetDeployedHeroesCount());
        UseCases.RemovePlayerHero(Hero);
        Assert.Equal(["Cannot despawn [HERO_WARRIOR] because it's not player unit!"], _world.Lines.Skip(lines));
        Assert.True(UseCases.TryDeployPlayerHero(Hero));
        Assert.True(UseCases.IsHeroDeployed(Hero));
    }

    /// <summary>
    /// The automatic deployment fills the hero slots left (one hero stands on the field already) with the free heroes,
    /// strongest first (a resting or locked one never, one already on the field not again) on the cells nearest the
    /// middle, then sends one stack's worth of every troop, the strongest unit first.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { "HERO_SCOUT", "HERO_MAGE" })]
    [InlineData(3, new[] { "HERO_SCOUT", "HERO_MAGE", "HERO_WARRIOR" })]
    [InlineData(1, new[] { "HERO_SCOUT" })]
    public void The_automatic_deployment_sends_the_strongest_free_heroes_first_then_a_stack_of_each_troop_strongest_first(int slots, string[] heroes)
    {
        _slots.Heroes = slots;
        // the knight stays locked
        foreach (var id in new[] { Hero, "MAGE", "ROGUE", "SCOUT" }) _world.Heroes.Unlocked(id);
        _world.Heroes.Hero("ROGUE").StartResting();
        Assert.True(_world.Heroes.Hero("ROGUE").Model.IsResting);
        Recruit(Troop, 25);
        Recruit(Heroic, 10);
        Assert.True(UseCases.TryDeployPlayerHero("SCOUT"));

        UseCases.AutoDeployUnits();

        var units = _world.Battle.ArmyA!.Units;
        Assert.Equal([.. heroes, Heroic, Troop], units.Select(u => u.UnitId));
        Assert.Equal([.. heroes.Select(_ => 1L), 10, 10], units.Select(u => u.Model.CurrentAmount));
        Assert.All(units.Take(heroes.Length), hero => Assert.Equal(0, hero.CellsSub.ActiveCell!.Model.OffsetCoords.Col));
    }

    /// <summary>The test battle's own limits but for the heroes' slots, which a test sets.</summary>
    private sealed class HeroSlots : IVisualBattleExternalDataService
    {
        public int Heroes { get; set; } = DebugVisualBattleExternalDataService.MaxDeployable;

        public float GetBattleDuration(BattleContext context) => DebugVisualBattleExternalDataService.Duration;

        public int GetBattleMaxDeployableHeroCount(BattleContext context) => Heroes;

        public int GetBattleMaxDeployableTroopsCount(BattleContext context) => DebugVisualBattleExternalDataService.MaxDeployable;

        public string? GetBattleSceneId(BattleContext context) => "";
    }
}
