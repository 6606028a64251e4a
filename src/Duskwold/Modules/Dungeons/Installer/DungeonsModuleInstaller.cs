using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Framework.Kernel.Tasks;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Dungeons.Persistence;
using Duskwold.Modules.Dungeons.Services;
using Duskwold.Modules.Dungeons.UseCases;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Dungeons.Installer;

/// <summary>Binds the dungeons: the runs and their save, the configuration, the services a run uses and the game's entry.</summary>
public sealed class DungeonsModuleInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<DungeonsSystem>().AsSingle();
        Container.Bind<IDungeonsPersistenceService>().To<DungeonsPersistenceService>().AsSingle();
        Container.Bind<IDungeonLayoutsService>().To<DungeonLayoutsService>().AsSingle();
        Container.Bind<IDungeonsEventsEmitter>().To<DungeonsEventsEmitter>().AsSingle();
        Container.Bind<IDungeonsRepository>().To<DungeonsRepository>().AsSingle();
        Container.Bind<IDungeonRoomsRepository>().To<DungeonRoomsRepository>().AsSingle();
        Container.Bind<IDungeonBlessingsRepository>().To<DungeonBlessingsRepository>().AsSingle();
        Container.Bind<IDungeonSkillChecksRepository>().To<DungeonSkillChecksRepository>().AsSingle();
        Container.Bind<IDungeonRewardsCalculator>().To<DungeonRewardsCalculator>().AsSingle();
        Container.Bind<IDungeonBlessingsApplicatorService>().To<DungeonBlessingsApplicatorService>().AsSingle();
        Container.Bind<IDungeonsHeroesService>().To<DungeonHeroesService>().AsSingle();
        Container.Bind<IDungeonBattlesService>().To<DungeonBattlesService>().AsSingle();
        Container.Bind<IDungeonBonusesService>().To<DungeonBonusesService>().AsSingle();
        Container.Bind<IBonusModifierProvider>().WithId(DungeonConstants.DUNGEON_LOOT_CASTLE_IMPROVEMENTS_MODIFIER_ID)
            .To<DungeonLootCastleImprovementsModifierProvider>().AsSingle();
        Container.Bind<IBonusModifierProvider>().WithId(DungeonConstants.DUNGEON_LOOT_BLESSINGS_MODIFIER_ID)
            .To<DungeonLootBlessingsModifierProvider>().AsSingle();
        Container.BindInterfacesAndSelfTo<DungeonsGameUseCases>().AsSingle();
        Container.BindGameSystem<IDungeonsGameService>();
        Container.BindInterfacesAndSelfTo<DungeonsSaveTypes>().AsSingle().NonLazy();
        Container.BindSaveSection<DungeonsSaveSection>();
        Container.BindSceneTask<TaskCheckDungeonBattleDefeat>(SceneTaskSlot.Loaded);
    }
}
