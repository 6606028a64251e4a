using Duskwold.Engine.Injection;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.Chests.Services;
using Duskwold.UI.Screens.Chests.Views;
using Duskwold.UI.Screens.Currency.Services;
using Duskwold.UI.Screens.Rewards.Services;
using Duskwold.UI.Screens.Rewards.Views;
using Duskwold.UI.Framework.Widgets.RewardSlot;

namespace Duskwold.UI.Screens.Chests.Installer;

/// <summary>
/// The chest and reward screens. Their port: the modules' way to the two reward screens. Their views: the
/// currencies' read models every screen shows amounts through, the reward slots and their grants, the chests' models
/// and actions, the chest ceremony, the chest contents popup and the rewards menu.
/// </summary>
[ScreenFeature(80)]
public sealed class ChestScreensInstaller : ScreenInstaller
{
    public override void InstallPorts(DiContainer container) =>
        container.Bind<IRewardScreens>().To<RewardScreens>().AsSingle();

    public override void InstallViews(DiContainer container)
    {
        container.Bind<ICurrencyUIModelsService>().To<CurrencyUIModelsService>().AsSingle();
        container.Bind<IRewardsUIModelsService>().To<RewardsUIModelsService>().AsSingle();
        container.Bind<IRewardsUIService>().To<RewardsUIService>().AsSingle();
        container.Bind<IChestsUIModelsService>().To<ChestsUIModelsService>().AsSingle();
        container.Bind<IChestsUIService>().To<ChestsUIService>().AsSingle();
        RegisterMenus(container,
            (ChestOpeningMenu.TemplateName, ChestOpeningMenu.Build),
            (ChestContentInfoPopup.TemplateName, ChestContentInfoPopup.Build),
            (RewardsMenu.TemplateName, RewardsMenu.Build));
    }
}
