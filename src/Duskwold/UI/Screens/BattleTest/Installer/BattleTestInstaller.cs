using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.Modules.VisualBattle.Domain.Views;
using Duskwold.Modules.VisualBattle.Installer;
using Duskwold.Modules.VisualBattle.Services;
using Duskwold.UI.Screens.BattleTest.Services;

namespace Duskwold.UI.Screens.BattleTest.Installer;

/// <summary>
/// The test battle's container: the whole visual battle module again, over the game's units, heroes, globals and
/// content, with the substitutes that keep the fight to itself (no scene choreography, no enemy deployment, no
/// limits, its results to the test page only) and its own random source and view holders.
/// </summary>
public sealed class BattleTestInstaller(BattleTestHarness harness, RandomSources random, VisualBattleViewContainers containers) : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Install(new VisualBattleInstaller(bindGameSeams: false));
        container.Bind<IBattleSceneService>().To<DebugBattleSceneService>().AsSingle();
        container.Bind<IVisualBattleEnemyArmyDeployService>().To<DebugVisualBattleEnemyArmyDeployService>().AsSingle();
        container.Bind<IBattleSimulationEventsEmitter>().To<DebugBattleSimulationEventsEmitter>().AsSingle();
        container.Bind<IVisualBattleExternalDataService>().To<DebugVisualBattleExternalDataService>().AsSingle();
        container.Bind<IExtraSkillsService>().To<DebugExtraSkillsService>().AsSingle();
        container.Bind<ExtraSkillsService>().AsSingle();
        container.BindInstance(harness);
        container.BindInstance(random);
        container.BindInstance(containers);
    }
}
