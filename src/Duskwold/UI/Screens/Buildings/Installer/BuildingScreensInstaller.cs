using Duskwold.Engine;
using Duskwold.Engine.Templates;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.Buildings.Views;

namespace Duskwold.UI.Screens.Buildings.Installer;

/// <summary>
/// The building screens: their models, actions and bonus texts, the building menu's template, the world taps that
/// open it and the menus the buildings' events reach. Installed before the feature modules, so the selection module's stand-in for the taps steps aside.
/// </summary>
public sealed class BuildingScreensInstaller : Duskwold.Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IBuildingsUIModelsService>().To<BuildingsUIModelsService>().AsSingle();
        Container.Bind<IBuildingsUIService>().To<BuildingsUIService>().AsSingle();
        Container.Bind<IBonusesUIService>().To<BonusesUIService>().AsSingle();
        Container.Bind<IWorldSelectionMenus>().To<BuildingWorldSelectionMenus>().AsSingle();
        Container.Bind<IBuildingsMenus>().To<BuildingsMenus>().AsSingle();
        // the text style bonus values are written in
        var styles = Container.Resolve<EngineLoop>().Ui.Resources.Styles;
        if (!styles.TryGet(BuildingBonusUIModel.PositiveStyle, out _, out _))
            styles.Add(BuildingBonusUIModel.PositiveStyle, "<color=#3E8E41>", "</color>");
        var templates = Container.Resolve<TemplateRegistry>();
        if (!templates.Contains(BuildingMenu.TemplateName))
            templates.Register(BuildingMenu.TemplateName, BuildingMenuBuilder.Build);
    }
}
