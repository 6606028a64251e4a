using Duskwold.Server.Save;
using Duskwold.Modules.Cities.Persistence;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Buildings.Persistence;
using Duskwold.Modules.Buildings.Services;
using Duskwold.Modules.Buildings.UseCases;

namespace Duskwold.Modules.Buildings.Installer;

/// <summary>Binds the buildings: configuration, the registry of the city's controllers, their bonuses and their save.</summary>
public sealed class BuildingsModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindInterfacesAndSelfTo<BuildingsRepository>().AsSingle();
        container.BindInterfacesAndSelfTo<BuildingModelFactory>().AsSingle();
        container.BindInterfacesAndSelfTo<BuildingControllerFactory>().AsSingle();
        container.BindInterfacesAndSelfTo<BuildingsSystem>().AsSingle();
        if (!container.HasBinding<IBuildingsEventsListener>())
            container.BindInterfacesAndSelfTo<BuildingsEventsEmitter>().AsSingle();
        container.BindInterfacesAndSelfTo<BuildingsBonusService>().AsSingle();
        container.BindInterfacesAndSelfTo<BuildingWorldIndicatorRules>().AsSingle();
        container.BindInterfacesAndSelfTo<BuildingsPopulationService>().AsSingle();
        container.BindInterfacesAndSelfTo<BuildingsRequirementsServiceStandIn>().AsSingle();
        container.BindInterfacesAndSelfTo<BuildingsRecruitService>().AsSingle();
        container.BindInterfacesAndSelfTo<BuildingsPersistenceService>().AsSingle();
        container.BindCityRecordPart<BuildingsCityRecordPart>();
        container.BindInterfacesAndSelfTo<BuildingsSaveTypes>().AsSingle().NonLazy();
        container.BindInterfacesAndSelfTo<BuildingsGameUseCases>().AsSingle();
        container.BindInterfacesAndSelfTo<CreateCityBuildingsUseCase>().AsSingle();
        container.BindInterfacesAndSelfTo<BuildingResourcesUseCases>().AsSingle();
        container.BindSaveSection<ResourceDeckLoadStep>();
        container.Bind<IBonusModifierProvider>().WithId(BuildingsConstants.WORKERS_MODIFIER_ID).To<WorkersModifierProvider>().AsSingle();
        container.Bind<IBonusModifierProvider>().WithId(BuildingsConstants.OUTPUT_AMOUNT_MANAGER_MODIFIER_ID).To<OutputAmountManagerModifierProvider>().AsSingle();
        BindSourceNotBuilt(container, BuildingsConstants.IMPROVEMENT_MODIFIER_ID, "the building-improvements module");
        BindSourceNotBuilt(container, BuildingsConstants.COST_REDUCTION_CASTLE_IMPROVEMENTS_MODIFIER_ID, "the castle-room cost bonuses");
        BindSourceNotBuilt(container, BuildingsConstants.COST_REDUCTION_WONDERS_MODIFIER_ID, "the wonders' cost bonuses");
        BindSourceNotBuilt(container, BuildingsConstants.OUTPUT_AMOUNT_WONDERS_MODIFIER_ID, "the wonders' output bonuses");
        BindSourceNotBuilt(container, BuildingsConstants.OUTPUT_AMOUNT_VIDEO_X2_MODIFIER_ID, "the video multiplier");
        BindSourceNotBuilt(container, BuildingsConstants.OUTPUT_AMOUNT_CASTLE_IMPROVEMENTS_MODIFIER_ID, "the castle-room output bonuses");
        BindSourceNotBuilt(container, BuildingsConstants.OUTPUT_AMOUNT_HERO_SKILLS_MODIFIER_ID, "the heroes' skill bonuses");
        BindSourceNotBuilt(container, BuildingsConstants.SPEED_WONDERS_MODIFIER_ID, "the wonders' speed bonuses");
        BindSourceNotBuilt(container, BuildingsConstants.SPEED_CASTLE_MODIFIER_ID, "the castle-room speed bonuses");
        BindSourceNotBuilt(container, BuildingsConstants.SPEED_EVENT_ARTIFACT_MODIFIER_ID, "the event artifacts");
        BindSourceNotBuilt(container, BuildingsConstants.INPUT_AMOUNT_CASTLE_MODIFIER_ID, "the castle-room input bonuses");
    }

    /// <summary>One shared provider per id, made on first use, that yields nothing until its module binds the real one.</summary>
    private static void BindSourceNotBuilt(DiContainer container, string id, string module)
    {
        if (container.HasBinding<IBonusModifierProvider>(id))
            return;
        BonusSourceStandIn? made = null;
        container.Bind<IBonusModifierProvider>().WithId(id).FromMethod(c => made ??= c.Instantiate<BonusSourceStandIn>(module));
    }
}
