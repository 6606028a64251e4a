/*
 * Binds each service a run uses to its implementation as a single instance, so users depend on the
 * interface and share one object. The two loot modifier providers have the same interface and are
 * told apart by id.
 */
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Modules.Dungeons.Services;

namespace Duskwold.Modules.Dungeons.Installer;

/// <summary>The configuration, the layouts and what a run uses of the rest of the game.</summary>
public sealed class DungeonsServicesInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IDungeonLayoutsService>().To<DungeonLayoutsService>().AsSingle();
        Container.Bind<IDungeonsEventsEmitter>().To<DungeonsEventsEmitter>().AsSingle();
        // The four repositories are bound one by one, since each kind of configuration has its own
        // interface.
        Container.Bind<IDungeonsRepository>().To<DungeonsRepository>().AsSingle();
        Container.Bind<IDungeonRoomsRepository>().To<DungeonRoomsRepository>().AsSingle();
        Container.Bind<IDungeonBlessingsRepository>().To<DungeonBlessingsRepository>().AsSingle();
        Container.Bind<IDungeonSkillChecksRepository>().To<DungeonSkillChecksRepository>().AsSingle();
        Container.Bind<IDungeonRewardsCalculator>().To<DungeonRewardsCalculator>().AsSingle();
        Container.Bind<IDungeonBlessingsApplicatorService>().To<DungeonBlessingsApplicatorService>().AsSingle();
        Container.Bind<IDungeonsHeroesService>().To<DungeonHeroesService>().AsSingle();
        Container.Bind<IDungeonBattlesService>().To<DungeonBattlesService>().AsSingle();
        Container.Bind<IDungeonBonusesService>().To<DungeonBonusesService>().AsSingle();
        // The id is needed because two providers are bound to this interface; an injection point
        // has to ask with the same constant, or it will not get this binding.
        Container.Bind<IBonusModifierProvider>().WithId(DungeonConstants.DUNGEON_LOOT_CASTLE_IMPROVEMENTS_MODIFIER_ID)
            .To<DungeonLootCastleImprovementsModifierProvider>().AsSingle();
        // The run's blessings get their own provider, separate from the castle's, so each source
        // of loot bonus can be requested by its id.
        Container.Bind<IBonusModifierProvider>().WithId(DungeonConstants.DUNGEON_LOOT_BLESSINGS_MODIFIER_ID)
            .To<DungeonLootBlessingsModifierProvider>().AsSingle();
    }
}
