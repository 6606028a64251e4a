using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.Rankings.Services;
using Duskwold.UI.Screens.Rankings.Views;
using Duskwold.UI.Shell.Hud;

namespace Duskwold.UI.Screens.Rankings.Installer;

/// <summary>The event ranking's screens. Their port: the player's plate on the event city's header. Their views: around the player, the tiers' prizes, a finished event's prizes and their notices.</summary>
[ScreenFeature(190)]
public sealed class RankingScreensInstaller : ScreenInstaller
{
    public override void InstallPorts(DiContainer container) => container.BindHeaderEntry<EventRankPlateEntry>();

    public override void InstallViews(DiContainer container)
    {
        container.Bind<IRankingUIModelsService>().To<RankingUIModelsService>().AsSingle();
        container.BindInterfacesTo<RankingUIService>().AsSingle();
        container.Bind<IRankingRewardsUIModelService>().To<RankingRewardsUIModelService>().AsSingle();
        container.Bind<IRankingRewardsUIService>().To<RankingRewardsUIService>().AsSingle();
        RegisterMenus(container,
            (RankingRelativeMenu.TemplateName, RankingRelativeMenu.Build),
            (RankingMenu.TemplateName, RankingMenu.Build),
            (RankingRewardsMenu.TemplateName, RankingRewardsMenu.Build),
            (RankingNoticePopup.TemplateName, RankingNoticePopup.Build));
    }
}
