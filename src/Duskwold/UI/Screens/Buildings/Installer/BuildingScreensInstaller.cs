using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Framework.Widgets.Tooltips;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Hud.Notifications;

namespace Duskwold.UI.Screens.Buildings.Installer;

/// <summary>
/// The building screens. Their ports: the world taps that open a building's menu (so the selection module's stand-in
/// steps aside) and the menus the buildings' events reach. Their views: the building menu and the panels' own menus
/// (workers, busy builders, tier-up), the currencies bar's workers counter, the text style bonus values are written
/// in, and the UI models and UI services of the building menu and its panels (workers, builders, tier-up, the
/// workshop and barracks queues, recruitment, improvements).
/// </summary>
[ScreenFeature(20)]
public sealed class BuildingScreensInstaller : ScreenInstaller
{
    public override void InstallPorts(DiContainer container)
    {
        container.Bind<IWorldSelectionMenus>().To<BuildingWorldSelectionMenus>().AsSingle();
        container.Bind<IBuildingsMenus>().To<BuildingsMenus>().AsSingle();
        container.Bind<ITooltipListener>().To<TooltipListener>().AsSingle();
        container.BindNotificationKind<BuildingNotificationKind>();
    }

    public override IEnumerable<NavigableMenu> Menus =>
        [NavigableMenu.Of<BuildingMenuController>("BUILDING"), NavigableMenu.Of<BuildingWorkersGeneralMenuController>("BUILDING_WORKERS_GENERAL")];

    public override void InstallViews(DiContainer container)
    {
        var styles = container.Resolve<EngineLoop>().Ui.Resources.Styles;
        if (!styles.TryGet(BuildingBonusUIModel.PositiveStyle, out _, out _))
        {
            styles.Add(BuildingBonusUIModel.PositiveStyle, "<color=#3E8E41>", "</color>");
        }
        RegisterMenus(container,
            (BuildingMenu.TemplateName, BuildingMenuBuilder.Build),
            (BuildingWorkersMenu.TemplateName, BuildingWorkersMenu.Build),
            (NotAvailableBuildJobsMenu.TemplateName, NotAvailableBuildJobsMenu.Build),
            (TierUpMenu.TemplateName, TierUpMenu.Build),
            (BuildingWorkersGeneralMenu.TemplateName, BuildingWorkersGeneralMenu.Build));

        // the currencies bar's workers counter, shown while a workers menu has the focus
        if (container.Resolve<DuskwoldUISystem>().RelevantCurrencies is { WidgetsContainer: { } row } bar)
        {
            bar.WorkersWidget = WorkersCurrencyValueWidget.Create(row);
        }

        container.Bind<IBuildingsUIModelsService>().To<BuildingsUIModelsService>().AsSingle();
        container.Bind<IBuildingsUIService>().To<BuildingsUIService>().AsSingle();
        container.Bind<IBonusesUIService>().To<BonusesUIService>().AsSingle();
        container.Bind<IResourceGeneratorsUIService>().To<ResourceGeneratorsUIService>().AsSingle();
        container.Bind<BuildingScreenTexts>().AsSingle();
        container.Bind<IWorkersUIModelsService>().To<WorkersUIModelsService>().AsSingle();
        container.Bind<IWorkersUIService>().To<WorkersUIService>().AsSingle();
        container.Bind<IBuildersUIModelsService>().To<BuildersUIModelsService>().AsSingle();
        container.Bind<IBuildersUIService>().To<BuildersUIService>().AsSingle();
        container.Bind<IRequirementsUIModelsService>().To<RequirementsUIModelsService>().AsSingle();
        container.Bind<ITierUpUIModelsService>().To<TierUpUIModelsService>().AsSingle();
        container.Bind<IQueueUIModelsService>().To<QueueUIModelsService>().AsSingle();
        container.Bind<IQueueUIService>().To<QueueUIService>().AsSingle();
        container.Bind<IRecruitmentUIModelsService>().To<RecruitmentUIModelsService>().AsSingle();
        container.Bind<IRecruitmentUIService>().To<RecruitmentUIService>().AsSingle();
        container.BindInterfacesTo<ImprovementsUIService>().AsSingle();
    }
}
