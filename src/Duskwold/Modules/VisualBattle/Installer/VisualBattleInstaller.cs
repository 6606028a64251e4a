using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Buffs;
using Duskwold.Modules.VisualBattle.Domain.Damages;
using Duskwold.Modules.VisualBattle.Domain.Grid;
using Duskwold.Modules.VisualBattle.Domain.Skills;
using Duskwold.Modules.VisualBattle.Domain.Views;
using Duskwold.Modules.VisualBattle.Services;
using Duskwold.Modules.VisualBattle.UseCases;
using Duskwold.Framework.HexGrid.Factories;

namespace Duskwold.Modules.VisualBattle.Installer;

/// <summary>
/// Binds the visual battle for a game scene: the simulation, the services around it and the deployment use cases,
/// every one a single instance made on first use. The view settings, the battlefield's settings and the scene
/// objects the views are kept under come from the content, and the screens and transitions from the UI.
/// </summary>
/// <param name="bindGameSeams">
/// False leaves out the five services that tie a battle to the player's game (the scene choreography, the enemy's
/// deployment, the events emitter, the external data and the extra skills), for a composition that fights apart
/// from it (the battle test) to bind its own.
/// </param>
[SceneInstaller(780)]
public sealed class VisualBattleInstaller(bool bindGameSeams) : IInstaller
{
    /// <summary>The game scene's, with the seams to the player's game.</summary>
    public VisualBattleInstaller()
        : this(bindGameSeams: true)
    {
    }

    public void InstallBindings(DiContainer container)
    {
        InstallDomain(container);
        InstallServices(container);
        if (bindGameSeams) InstallGameSeams(container);
        InstallUseCases(container);
    }

    private static void InstallDomain(DiContainer container)
    {
        container.BindInterfacesAndSelfTo<EnterBattleService>().AsSingle();
        container.BindInterfacesAndSelfTo<VisualBattleSystem>().AsSingle();
        container.BindInterfacesAndSelfTo<PowerCalculator>().AsSingle();
        container.Bind<VisualBattleGlobalCallbacks>().AsSingle();
        container.Bind<BattleUnitSkillControllerFactory>().AsSingle();
        container.Bind<AttackDamageCalculatorService>().AsSingle();
        container.BindInterfacesAndSelfTo<SkillConditionsService>().AsSingle();
        container.Bind<BattleSpeedService>().AsSingle();
        container.Bind<IHexTileFactory>().To<DefaultHexTileFactory>().AsSingle();
        container.Bind<DamageInfoPool>().AsSingle();
        container.Bind<BuffPool>().AsSingle();
        container.Bind<SkillTriggerDepth>().AsSingle();
        container.Bind<VisualBattleCounters>().AsSingle();
        container.Bind<BattleViewsRandom>().AsSingle();
    }

    private static void InstallServices(DiContainer container)
    {
        container.Bind<IVisualUnitGroupViewPoolService>().To<VisualUnitGroupViewPoolService>().AsSingle();
        container.Bind<IVisualBattleEffectsViewPoolService>().To<VisualBattleEffectsViewPoolService>().AsSingle();
        container.Bind<IVisualBattleViewService>().To<VisualBattleViewService>().AsSingle();
        container.Bind<IBattleCellViewsPool>().To<BattleCellViewsPool>().AsSingle();
        container.Bind<IBattleUnitRenderService>().To<BattleUnitRenderService>().AsSingle();
        container.Bind<IVisualArmyControllerFactory>().To<VisualArmyControllerFactory>().AsSingle();
        container.Bind<IVisualUnitGroupControllerFactory>().To<VisualUnitGroupControllerFactory>().AsSingle();
        container.Bind<IBattleGridDataService>().To<BattleGridDataService>().AsSingle();
        container.Bind<IVisualBattleEffectsService>().To<VisualBattleEffectsService>().AsSingle();
        container.Bind<HeroAttributesConverter>().AsSingle();
        container.Bind<IUnitsTemplateFactory>().To<UnitsTemplateFactory>().AsSingle();
        container.Bind<IBattleSkillDataService>().To<BattleSkillDataService>().AsSingle();
        container.Bind<IBattleResultService>().To<BattleResultService>().AsSingle();
    }

    private static void InstallGameSeams(DiContainer container)
    {
        container.Bind<IBattleSceneService>().To<BattleSceneService>().AsSingle();
        container.Bind<IVisualBattleEnemyArmyDeployService>().To<VisualBattleEnemyArmyDeployService>().AsSingle();
        container.Bind<IExtraSkillsService>().To<ExtraSkillsService>().AsSingle();
        container.Bind<IBattleSimulationEventsEmitter>().To<BattleSimulationEventsEmitter>().AsSingle();
        container.Bind<IVisualBattleExternalDataService>().To<VisualBattleExternalDataService>().AsSingle();
    }

    private static void InstallUseCases(DiContainer container)
    {
        container.Bind<VisualBattleUseCases>().AsSingle();
        container.BindInterfacesAndSelfTo<VisualBattleGameUseCases>().AsSingle();
        container.BindGameSystem<IVisualBattleGameService>();
        if (!container.HasBinding<IBattleScreens>()) container.Bind<IBattleScreens>().To<BattleScreensStandIn>().AsSingle();
        if (!container.HasBinding<IBattleTransitions>()) container.Bind<IBattleTransitions>().To<BattleTransitionsStandIn>().AsSingle();
    }
}
