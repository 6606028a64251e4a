using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Views;
using Duskwold.Modules.VisualBattle.Services;
using Duskwold.Modules.VisualBattle.Views.Effects;

namespace Duskwold.Tests.Modules.VisualBattle;

/// <summary>
/// The battle's view pools over the shipped settings (and copies of them with a piece missing or doubled): what a
/// name or kind without its own pool falls back to, and the line each such miss writes.
/// </summary>
public sealed class BattleViewPoolsTests : IDisposable
{
    private readonly BattleWorld _world = new();

    public void Dispose() => _world.Dispose();

    private T Resolve<T>() where T : class => _world.Harness.Container!.Resolve<T>();

    private static string? PoolOf(object view) => ((SceneComponent)view).SceneObject.Parent?.Name;

    /// <summary>
    /// A troop's bar wears its side's colour; a hero's and a villain's their own on either side; a unit the catalogue
    /// does not hold shows the allied bar without a line.
    /// </summary>
    [Theory]
    [InlineData("SOLDIER", BattleSimulationConstants.ALLIED_ARMY_ID, eBattleHealthBarType.DEFAULT_ALLY)]
    [InlineData("SOLDIER", BattleSimulationConstants.ENEMY_ARMY_ID, eBattleHealthBarType.DEFAULT_ENEMY)]
    [InlineData("HERO_WARRIOR", BattleSimulationConstants.ALLIED_ARMY_ID, eBattleHealthBarType.HERO)]
    [InlineData("HERO_WARRIOR", BattleSimulationConstants.ENEMY_ARMY_ID, eBattleHealthBarType.HERO)]
    [InlineData("VILLAIN_DARK_CLERIC", BattleSimulationConstants.ALLIED_ARMY_ID, eBattleHealthBarType.VILLAIN)]
    [InlineData("VILLAIN_DARK_CLERIC", BattleSimulationConstants.ENEMY_ARMY_ID, eBattleHealthBarType.VILLAIN)]
    [InlineData("NO_SUCH_UNIT", BattleSimulationConstants.ENEMY_ARMY_ID, eBattleHealthBarType.DEFAULT_ALLY)]
    public void A_stacks_health_bar_follows_its_units_kind_and_for_a_troop_its_side(string unitId, string armyId, eBattleHealthBarType bar)
    {
        var lines = _world.Lines.Count;

        Assert.Equal(bar, Resolve<IVisualBattleViewService>().GetHealthBarType(unitId, armyId));
        Assert.Equal(lines, _world.Lines.Count);
    }

    /// <summary>
    /// A skill without a row is told at every ask; a row whose sprite the game lacks is told once, since the icon is
    /// asked at every cast; neither gives an icon.
    /// </summary>
    [Fact]
    public void A_skill_icon_whose_row_or_sprite_is_missing_is_told_and_gives_none()
    {
        using var world = new BattleWorld(table =>
        {
            var shipped = table.combatSkills!.Values.First(r => !string.IsNullOrEmpty(r.icon));
            var bare = BattleWorld.CopyRow(shipped);
            bare.id = "ICONLESS_SKILL";
            bare.icon = "no_such_sprite";
            table.combatSkills[bare.id] = bare;
        });
        var icons = world.Harness.Container!.Resolve<IBattleSkillDataService>();
        Assert.Null(icons.GetSkillIcon("ICONLESS_SKILL"));
        Assert.Null(icons.GetSkillIcon("ICONLESS_SKILL"));
        Assert.Null(icons.GetSkillIcon("NO_SUCH_SKILL"));
        Assert.Null(icons.GetSkillIcon("NO_SUCH_SKILL"));

        Assert.Single(world.Lines, line => line.EndsWith("Unable to find sprite with name no_such_sprite for skill ICONLESS_SKILL", StringComparison.Ordinal));
        Assert.Equal(2, world.Lines.Count(line => line.EndsWith("Unable to find battle skill with ID NO_SUCH_SKILL", StringComparison.Ordinal)));
    }

    [Fact]
    public void An_effect_nobody_named_plays_the_default_with_a_line_each_time_and_a_second_effect_of_one_name_is_ignored()
    {
        var effects = Resolve<IVisualBattleEffectsViewPoolService>();
        const string missing = "#VisualBattleSimulation# VisualBattleEffectsViewPoolService does not found [NO_SUCH_FX] data! Check settings!";

        Assert.Equal(VisualBattleEffectsViewPoolService.DefaultPoolName, PoolOf(effects.SpawnGenericFx("NO_SUCH_FX")!));
        Assert.Equal(VisualBattleEffectsViewPoolService.DefaultPoolName, PoolOf(effects.SpawnGenericFx("NO_SUCH_FX")!));
        Assert.Equal(2, _world.Lines.Count(line => line == missing));

        var shipped = Resolve<VisualBattleEffectsViewPoolService.Settings>();
        var first = shipped.effects[0];
        var doubled = new VisualBattleEffectsViewPoolService.Settings
        {
            defaultEffectView = shipped.defaultEffectView,
            damageNumbersView = shipped.damageNumbersView,
            healNumbersView = shipped.healNumbersView,
            effects = [first, first],
        };
        var containers = Resolve<VisualBattleViewContainers>();
        var pools = new VisualBattleEffectsViewPoolService(doubled, containers, _world.Harness.Container!, Resolve<Log>());

        Assert.Single(_world.Lines, line => line == "#VisualBattleSimulation# [" + first.ShortName + "] Effect type has already a view!");
        Assert.Equal("VISUAL_" + first.ShortName + "_EFFECT_POOL", PoolOf(pools.SpawnGenericFx(first.ShortName)!));
    }

    [Fact]
    public void A_projectile_kind_without_a_pool_flies_from_the_first_one_and_without_any_pool_none_flies()
    {
        var stacks = Resolve<IVisualUnitGroupViewPoolService>();
        var shipped = Resolve<VisualUnitGroupViewPoolService.Settings>();

        var stray = stacks.SpawnProjectile(eUnitProjectileType.None)!;
        Assert.Equal(shipped.projectiles[0].projectileType + VisualUnitGroupViewPoolService.PoolSuffix, PoolOf(stray));
        Assert.Equal(VisualUnitGroupViewPoolService.ProjectileParking, ((SceneComponent)stray).Transform.Position);
        Assert.Contains("could not find pool for projectile = None", _world.Lines);
        Assert.Equal(eUnitProjectileType.Fireball + VisualUnitGroupViewPoolService.PoolSuffix, PoolOf(stacks.SpawnProjectile(eUnitProjectileType.Fireball)!));

        var bare = new VisualUnitGroupViewPoolService(new VisualUnitGroupViewPoolService.Settings { unitGroupView = shipped.unitGroupView },
            Resolve<VisualBattleViewContainers>(), _world.Harness.Container!, Resolve<Log>());
        Assert.Null(bare.SpawnProjectile(eUnitProjectileType.Arrow));
        Assert.Contains("could not find any pool for projectiles!", _world.Lines);
    }

    /// <summary>
    /// A status change whose kind has no floating text of its own shows the first kind's, without a line; with no
    /// status texts set up at all it shows none and says so.
    /// </summary>
    [Fact]
    public void A_status_change_without_its_own_text_shows_the_first_kind_s_and_with_none_set_up_shows_nothing()
    {
        var stacks = Resolve<IVisualUnitGroupViewPoolService>();
        var shipped = Resolve<VisualUnitGroupViewPoolService.Settings>();
        var target = _world.Ally("SOLDIER").View!;
        var lines = _world.Lines.Count;

        Assert.DoesNotContain(shipped.statusEffectFX, fx => fx.statusEffectType == eStatusEffectType.Stunned);
        var text = Assert.IsType<BattleUnitStatusConditionFXView>(stacks.SpawnStatusEffectFX(eStatusEffectType.Stunned, target, wasAdded: true));
        Assert.Equal((eStatusEffectType.Stunned, target.FloatingFXSpawnPoint.SceneObject), (text.Type, text.SceneObject.Parent));
        Assert.Equal(lines, _world.Lines.Count);

        var bare = new VisualUnitGroupViewPoolService(new VisualUnitGroupViewPoolService.Settings { unitGroupView = shipped.unitGroupView },
            Resolve<VisualBattleViewContainers>(), _world.Harness.Container!, Resolve<Log>());
        Assert.Null(bare.SpawnStatusEffectFX(eStatusEffectType.Stunned, target, wasAdded: false));
        Assert.Equal(["could not find any pool for status effect fx!"], _world.Lines.Skip(lines));
    }

    /// <summary>
    /// A stack whose look or health bar kind has no pool gets no view and a line naming the look or the kind; a unit
    /// without a figure of its own has no preview and a line naming it.
    /// </summary>
    [Fact]
    public void A_look_a_health_bar_kind_or_a_figure_missing_from_the_settings_gives_none_and_a_line_naming_it()
    {
        var shipped = Resolve<VisualUnitGroupViewPoolService.Settings>();
        var withoutAllyBars = new VisualUnitGroupViewPoolService(new VisualUnitGroupViewPoolService.Settings
        {
            unitGroupView = shipped.unitGroupView,
            unitViewsContainers = shipped.unitViewsContainers,
            healthBars = [.. shipped.healthBars.Where(bar => bar.healthBarType != eBattleHealthBarType.DEFAULT_ALLY)],
        }, Resolve<VisualBattleViewContainers>(), _world.Harness.Container!, Resolve<Log>());
        var lines = _world.Lines.Count;

        Assert.Null(Resolve<IVisualUnitGroupViewPoolService>().SpawnUnit("NO_SUCH_LOOK", eBattleHealthBarType.DEFAULT_ALLY));
        Assert.Null(withoutAllyBars.SpawnUnit(shipped.unitViewsContainers[0].unitId, eBattleHealthBarType.DEFAULT_ALLY));
        Assert.NotNull(withoutAllyBars.SpawnUnit(shipped.unitViewsContainers[0].unitId, eBattleHealthBarType.DEFAULT_ENEMY));
        Assert.Null(Resolve<UnitViewSettings>().GetUnitViewForId("NO_SUCH_UNIT", Resolve<Log>()));

        Assert.Equal(["could not find container pool for unit base NO_SUCH_LOOK", "could not find health bar for type = DEFAULT_ALLY",
            "Unit with id NO_SUCH_UNIT not setup under DuskwoldVisualBattleSimulationSettings/UnitViewSettings"], _world.Lines.Skip(lines));
    }
}
