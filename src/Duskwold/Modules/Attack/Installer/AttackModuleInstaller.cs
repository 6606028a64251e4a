/*
 * Registers the raid's services as single instances, each under its own type and its interfaces,
 * then hooks the module into the game loop and the save document. A class that implements several
 * contracts is therefore one object behind all of them, and state set through one is seen through
 * the others.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Modules.Attack.Persistence;
using Duskwold.Modules.Attack.Services;
using Duskwold.Modules.Attack.UseCases;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Attack.Installer;

/// <summary>Binds the raids module: the raid, its village's services, its events and its save section (docs/raids.md); its screens (<c>IAttackScreens</c>) are the UI's.</summary>
[SceneInstaller(180)]
public sealed class AttackModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        // One instance matters here: the raid under way is state that screens, services and saving
        // must all see alike.
        container.BindInterfacesAndSelfTo<AttackSystem>().AsSingle();
        container.BindInterfacesAndSelfTo<AttackEventsEmitter>().AsSingle();
        container.BindInterfacesAndSelfTo<BuildingsAttackViewService>().AsSingle();
        container.BindInterfacesAndSelfTo<BuildingsAttackSimulateProductionService>().AsSingle();
        container.BindInterfacesAndSelfTo<AttackBuildingsService>().AsSingle();
        container.BindInterfacesAndSelfTo<AttackDataService>().AsSingle();
        container.BindInterfacesAndSelfTo<EnterAttackService>().AsSingle();
        container.BindInterfacesAndSelfTo<AttackBuildingsRandomizeService>().AsSingle();
        container.BindInterfacesAndSelfTo<AttackCameraService>().AsSingle();
        container.BindInterfacesAndSelfTo<AttackPersistenceService>().AsSingle();
        container.BindInterfacesAndSelfTo<AttackExternalBonusesService>().AsSingle();
        container.BindInterfacesAndSelfTo<BuildingsAttackInSceneDefaultService>().AsSingle();
        container.BindInterfacesAndSelfTo<AttackGameUseCases>().AsSingle();
        // The contract carries the module's place in the loop: 170 for initializing, 520 for
        // disposing.
        container.BindGameSystem<IAttackGameService>();
        // Adds the section stored under the key "attack", which passes the finished raids to and
        // from the persistence service.
        container.BindSaveSection<AttackSaveSection>();
    }
}
