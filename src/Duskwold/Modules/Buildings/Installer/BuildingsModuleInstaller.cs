using Duskwold.Framework.Kernel.Composition;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Server.Save;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Modules.Improvements.Domain;
using Duskwold.Modules.Buildings.Persistence;
using Duskwold.Modules.Buildings.Services;
using Duskwold.Modules.Buildings.UseCases;
using Duskwold.Modules.CastleRoomBonuses.Domain;
using Duskwold.Modules.GlobalBonuses.Domain;
using Duskwold.Framework.Kernel.Tasks;

namespace Duskwold.Modules.Buildings.Installer;

/// <summary>Binds the buildings: configuration, the registry of the city's controllers, their bonuses and their save.</summary>
[SceneInstaller(120)]
public sealed class BuildingsModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindInterfacesAndSelfTo<BuildingsRepository>().AsSingle();
        container.BindInterfacesAndSelfTo<BuildingModelFactory>().AsSingle();
        container.BindInterfacesAndSelfTo<BuildingControllerFactory>().AsSingle();
        container.BindInterfacesAndSelfTo<BuildingsSystem>().AsSingle();
        // The emitter is only a default: a listener bound earlier stays the one in use, and one
        // bound later does not prevent this binding.
        if (!container.HasBinding<IBuildingsEventsListener>())
            container.BindInterfacesAndSelfTo<BuildingsEventsEmitter>().AsSingle();
        container.BindInterfacesAndSelfTo<BuildingsBonusService>().AsSingle();
        container.BindInterfacesAndSelfTo<BuildingWorldIndicatorRules>().AsSingle();
        container.BindInterfacesAndSelfTo<BuildingsPopulationService>().AsSingle();
        container.BindInterfacesAndSelfTo<BuildingsRecruitService>().AsSingle();
        container.BindInterfacesAndSelfTo<BuildingsPersistenceService>().AsSingle();
        container.BindCityRecordPart<BuildingsCityRecordPart>();
        // NonLazy creates this without waiting for a request, since its work is a side effect:
        // Initialize registers the record type names with the JSON binder.
        container.BindInterfacesAndSelfTo<BuildingsSaveTypes>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<BuildingsGameUseCases>().AsSingle();
        container.BindGameSystem<IBuildingsGameService>();
        container.BindInterfacesAndSelfTo<BuildingsDefaultCreationService>().AsSingle();
        container.BindInterfacesAndSelfTo<BuildingResourcesUseCases>().AsSingle();
        // The shortcuts are bound under their concrete types only, so callers must ask for the
        // class and not for an interface.
        container.Bind<BuildingWorkersShortcuts>().AsSingle();
        container.Bind<BuildingRecruitmentShortcuts>().AsSingle();
        container.Bind<BuildingWorkshopShortcuts>().AsSingle();
        container.BindSaveSection<ResourceDeckLoadStep>();
        container.BindSceneTask<TaskUpdateBuildingViews>(SceneTaskSlot.Playing);
        // The workers and output manager providers are bound directly, with no check for another
        // module or for an earlier binding of the same id.
        container.Bind<IBonusModifierProvider>().WithId(BuildingsConstants.WORKERS_MODIFIER_ID).To<WorkersModifierProvider>().AsSingle();
        container.Bind<IBonusModifierProvider>().WithId(BuildingsConstants.OUTPUT_AMOUNT_MANAGER_MODIFIER_ID).To<OutputAmountManagerModifierProvider>().AsSingle();
        BindSource<ImprovementModifierProvider, IImprovementsSystem>(container, BuildingsConstants.IMPROVEMENT_MODIFIER_ID, "the building-improvements module");
        BindSource<CostsCastleImprovementsModifierProvider, ICastleRoomBonusesService>(container, BuildingsConstants.COST_REDUCTION_CASTLE_IMPROVEMENTS_MODIFIER_ID, "the castle-room cost bonuses");
        BindSource<CostsWonderModifiersProvider, IGlobalBonusesSystem>(container, BuildingsConstants.COST_REDUCTION_WONDERS_MODIFIER_ID, "the wonders' cost bonuses");
        BindSource<OutputAmountWondersModifierProvider, IGlobalBonusesSystem>(container, BuildingsConstants.OUTPUT_AMOUNT_WONDERS_MODIFIER_ID, "the wonders' output bonuses");
        BindSource<OutputAmountCastleImprovementsModifierProvider, ICastleRoomBonusesService>(container, BuildingsConstants.OUTPUT_AMOUNT_CASTLE_IMPROVEMENTS_MODIFIER_ID, "the castle-room output bonuses");
        BindSource<OutputAmountHeroesModifierProvider, IHeroesSystem>(container, BuildingsConstants.OUTPUT_AMOUNT_HERO_SKILLS_MODIFIER_ID, "the heroes' skill bonuses");
        BindSource<SpeedWondersModifierProvider, IGlobalBonusesSystem>(container, BuildingsConstants.SPEED_WONDERS_MODIFIER_ID, "the wonders' speed bonuses");
        BindSource<SpeedCastleModifierProvider, ICastleRoomBonusesService>(container, BuildingsConstants.SPEED_CASTLE_MODIFIER_ID, "the castle-room speed bonuses");
        BindSource<SpeedEventArtifactModifierProvider, IGlobalBonusesSystem>(container, BuildingsConstants.SPEED_EVENT_ARTIFACT_MODIFIER_ID, "the event artifacts");
        BindSource<InputAmountCastleModifierProvider, ICastleRoomBonusesService>(container, BuildingsConstants.INPUT_AMOUNT_CASTLE_MODIFIER_ID, "the castle-room input bonuses");
    }

    /// <summary>The real provider of a source once its module's <typeparamref name="TSource"/> is bound in the game
    /// (its installer runs after this one, so it is asked at first use); a container without it gets the stand-in.</summary>
    private static void BindSource<TProvider, TSource>(DiContainer container, string id, string module) where TProvider : IBonusModifierProvider =>
        Bind(container, id, c => c.HasBinding<TSource>() ? c.Instantiate<TProvider>() : c.Instantiate<BonusSourceStandIn>(module));

    /// <summary>A provider the container does not hold yet: a test or a module may bind its own before this installer.</summary>
    private static void Bind(DiContainer container, string id, Func<DiContainer, IBonusModifierProvider> make)
    {
        // Returning here keeps one provider per id, the one that was bound first.
        if (container.HasBinding<IBonusModifierProvider>(id))
            return;
        // The local is captured by the lambda below, so each id has a cache of its own.
        IBonusModifierProvider? made = null;
        container.Bind<IBonusModifierProvider>().WithId(id).FromMethod(c => made ??= make(c));
    }
}
