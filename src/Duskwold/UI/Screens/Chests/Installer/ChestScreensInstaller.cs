using Duskwold.Engine.Templates;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.UI.Screens.Chests.Services;
using Duskwold.UI.Screens.Chests.Views;
using Duskwold.UI.Screens.Currency.Services;
using Duskwold.UI.Screens.Rewards.Services;
using Duskwold.UI.Screens.Rewards.Views;

namespace Duskwold.UI.Screens.Chests.Installer;

/// <summary>
/// The chest and reward screens: the currencies' read models every screen shows amounts through, the reward slots
/// and their grants, the chests' models and actions, the chest ceremony, the chest contents popup and the rewards
/// menu; and the modules' way to the two reward screens.
/// </summary>
public sealed class ChestScreensInstaller : Duskwold.Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.Bind<ICurrencyUIModelsService>().To<CurrencyUIModelsService>().AsSingle();
        Container.Bind<IRewardsUIModelsService>().To<RewardsUIModelsService>().AsSingle();
        Container.Bind<IRewardsUIService>().To<RewardsUIService>().AsSingle();
        Container.Bind<IChestsUIModelsService>().To<ChestsUIModelsService>().AsSingle();
        Container.Bind<IChestsUIService>().To<ChestsUIService>().AsSingle();
        Container.Bind<IRewardScreens>().To<RewardScreens>().AsSingle();
        var templates = Container.Resolve<TemplateRegistry>();
        Register(templates, ChestOpeningMenu.TemplateName, ChestOpeningMenu.Build);
        Register(templates, ChestContentInfoPopup.TemplateName, ChestContentInfoPopup.Build);
        Register(templates, RewardsMenu.TemplateName, RewardsMenu.Build);
    }

    /// <summary>Registers a menu's template once per engine (a scene re-entered installs again).</summary>
    public static void Register(TemplateRegistry templates, string name, Func<Duskwold.Engine.Scenes.SceneObject> build)
    {
        if (!templates.Contains(name))
            templates.Register(name, build);
    }
}
