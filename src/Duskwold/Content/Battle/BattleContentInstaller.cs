/*
 * Fills a scene's container with what the battle views need: settings objects that pair ids and
 * enum values with view templates or sprites, the grid, the sounds and the parent objects for
 * pooled views. InstallBindings does it in one pass, registering templates by name through its
 * local Add as it builds the settings. The registry belongs to the engine, not to the container,
 * so a name already registered there is reused. The parent objects are created by a factory method
 * that needs the Scene from the container.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Framework.Kernel.Tasks;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.Scenes;
using Duskwold.Modules.VisualBattle.Domain.Views;
using Duskwold.Modules.VisualBattle.Services;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Buffs;

namespace Duskwold.Content.Battle;

/// <summary>
/// The battle's content for a game scene: its view templates (registered under "Battle/"), the settings the view
/// pools and the effects read, the battlefield's grid, the unit sounds (`BattleSounds`), and the scene objects the
/// pooled views are kept under; and the task that opens the battle scene once play has started.
/// </summary>
public sealed class BattleContentInstaller : IInstaller
{
    public const string ViewsRootName = "VisualBattleViews";

    /// <summary>Where the previewed unit figure stands: away from the field, though only the preview's camera draws it.</summary>
    public static readonly Vector3 UnitRenderPoint = new(0f, -1000f, 0f);

    public void InstallBindings(DiContainer container)
    {
        // the battle scene opens once play has started in the city
        container.BindSceneTask<TaskLoadBattleScene>(SceneTaskSlot.Playing);
        // The engine is resolved during installation, so it has to be bound before this installer
        // runs.
        var engine = container.Resolve<EngineLoop>();
        var sounds = BattleSounds.Table();
        // The templates take the same sounds table that is bound below, so built views and
        // injected services share one instance.
        var templates = new BattleViewTemplates(engine.World, sounds, BattleField.CellSize);
        var registry = engine.Templates;
        Template Add(string name, Func<SceneObject> build)
        {
            // A known name returns its first template and drops the new build delegate. Installing
            // again therefore keeps the delegates of the first run, with the BattleViewTemplates
            // object they captured.
            if (registry.Find(name) is { } known) return known;
            var template = new Template(name, build);
            registry.Register(template);
            return template;
        }
        container.BindInstance(BattleField.GridSettings());
        container.BindInstance(sounds);
        // Add only stores each build delegate in its template and does not run it. The look's id
        // or the enum value ends the template's name, so two looks sharing an id would also share
        // the first one's template.
        container.BindInstance(new VisualUnitGroupViewPoolService.Settings
        {
            unitGroupView = Add(BattleViewTemplates.UnitGroupView, templates.GroupView),
            unitViewsContainers = [.. BattleLook.All.Select(look => new VisualUnitGroupViewPoolService.UnitsSettings(look.Id, Add(BattleViewTemplates.UnitsFolder + look.Id, () => templates.Units(look))))],
            healthBars = [.. BattleViewTemplates.HealthBars.Select(bar => new VisualUnitGroupViewPoolService.HealthBarSettings(bar.Type, Add(BattleViewTemplates.HealthBarsFolder + bar.Type, () => templates.HealthBar(bar.Type, bar.Fill))))],
            projectiles = [.. Enum.GetValues<eUnitProjectileType>().Where(type => type != eUnitProjectileType.None)
                .Select(type => new VisualUnitGroupViewPoolService.ProjectileSettings(type, Add(BattleViewTemplates.ProjectilesFolder + type, () => templates.Projectile(type))))],
            defaultStatusEffect = Add(BattleViewTemplates.StatusEffect, templates.StatusBadge),
            statusEffectFX = [new(eStatusEffectType.None, Add(BattleViewTemplates.StatusEffectFX, templates.StatusText))],
            defaultBuffFx = Add(BattleViewTemplates.BuffFX, templates.BuffText),
        });
        // The named bursts come from a table, and the cast icon is added after them under the same
        // effects folder, so it is found by name in the same way.
        container.BindInstance(new VisualBattleEffectsViewPoolService.Settings
        {
            defaultEffectView = Add(BattleViewTemplates.DefaultEffect, BattleViewTemplates.Default),
            damageNumbersView = Add(BattleViewTemplates.DamageNumbers, templates.DamageNumbersView),
            healNumbersView = Add(BattleViewTemplates.HealNumbers, templates.HealNumbersView),
            effects = [.. BattleViewTemplates.NamedEffects.Select(effect => Add(BattleViewTemplates.EffectsFolder + effect.Name, () => BattleViewTemplates.Burst(effect.Name, effect.Spark, effect.Colour))),
                Add(BattleViewTemplates.EffectsFolder + BattleViewTemplates.SkillCastIcon, BattleViewTemplates.CastIcon)],
        });
        // every real damage type has its mark; "Unknown", "All" and "Max" name no hit and show the attack's own
        container.BindInstance(new VisualBattleDamageTypeSettings
        {
            DefaultAttackSprite = BattleSprites.DamageType(eDamageType.Physical),
            DamageTypesData = [.. Enum.GetValues<eDamageType>().Where(type => type is not (eDamageType.Unknown or eDamageType.All or eDamageType.Max))
                .Select(type => new VisualBattleDamageTypeSettings.DamageTypeData(type, BattleSprites.DamageType(type)))],
        });
        // None stays in this list, unlike in the projectile list above, and gets the same sprite
        // request as the default.
        container.BindInstance(new VisualBattleStatusEffectTypeSettings
        {
            DefaultStatusEffectSprite = BattleSprites.Status(eStatusEffectType.None),
            StatusEffectTypesData = [.. Enum.GetValues<eStatusEffectType>().Select(type => new VisualBattleStatusEffectTypeSettings.StatusEffectTypeData(type, BattleSprites.Status(type)))],
        });
        container.BindInstance(new VisualBattleBuffsFxSettings
        {
            DefaultStatusEffectSprite = BattleSprites.Buff(true),
            BuffsData = [.. BuffIcons()],
        });
        // These are whole figures under their own folder, separate from the unit templates
        // registered above for the same look ids.
        container.BindInstance(new UnitViewSettings
        {
            UnitsData = [.. BattleLook.All.Select(look => new UnitViewSettings.UnitViewData(look.Id, Add(BattleViewTemplates.FiguresFolder + look.Id, () => templates.Figure(look))))],
        });
        container.BindInstance(new BattleCellViewsPool.Settings(Add(BattleViewTemplates.Cell, templates.CellView)));
        // AsSingle makes one set of parents for the container, so the pools that ask for it share
        // the same objects.
        container.Bind<VisualBattleViewContainers>().FromMethod(c =>
        {
            var scene = c.Resolve<Scene>();
            var root = new SceneObject(ViewsRootName);
            scene.AddRoot(root);
            var unitRender = new SceneObject("UnitRender", root);
            // The field's origin lies at y = -300 and this point at y = -1000, which puts 700
            // units between the figure and the field.
            unitRender.Transform.LocalPosition = UnitRenderPoint;
            return new VisualBattleViewContainers(scene, new SceneObject("Effects", root), new SceneObject("Cells", root), unitRender);
        }).AsSingle();
    }

    /// <summary>A buff and a debuff icon for every attribute, the damage bonus and every received-damage type.</summary>
    private static IEnumerable<VisualBattleBuffsFxSettings.BuffsFXData> BuffIcons()
    {
        // Each kind yields one entry per attribute, one for damage and one per damage type. With 5
        // attributes and 6 damage types that would be 2 × (5 + 1 + 6) = 24 entries.
        foreach (var kind in new[] { eBuffDebuffType.BUFF, eBuffDebuffType.DEBUFF })
        {
            var sprite = BattleSprites.Buff(kind == eBuffDebuffType.BUFF);
            foreach (var attribute in Enum.GetValues<eUnitAttribute>())
                yield return new(sprite, kind, eBuffType.Attribute, attribute: attribute);
            yield return new(sprite, kind, eBuffType.Damage);
            // Unknown, All and Max are kept here, though the damage marks above leave them out.
            foreach (var damage in Enum.GetValues<eDamageType>())
                yield return new(sprite, kind, eBuffType.ReceivedDamageMod, damage: damage);
        }
    }
}
