using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Tasks;
using Duskwold.Server.Calls;
using Duskwold.Modules.Rankings.Domain;
using Duskwold.Modules.Rankings.Services;
using Duskwold.Modules.Rankings.UseCases;
using Duskwold.Server.Calls.User;
using Duskwold.Server.Rankings;

namespace Duskwold.Modules.Rankings.Installer;

/// <summary>
/// Binds the event ranking: its service, nick service and score listener, the tiers, the ranking controller (which
/// replies' "rankingData" fill) with the settings of how long a ranking stays fresh, and its calls. The calls' creators are bound on every entry into the game scene, so
/// each scene's replies reach that scene's controller.
/// </summary>
[SceneInstaller(800)]
public sealed class RankingsModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<IRankingsService>().To<RankingsService>().AsSingle();
        container.Bind<IRankingNickService>().To<RankingNickService>().AsSingle();
        container.Bind<IRankingEventsListener>().To<RankingEventsListener>().AsSingle();
        container.Bind<IRankingTierStaticModelsRepository>().To<RankingTierStaticModelsRepository>().AsSingle();
        container.Bind<IRankingEventsEmitter>().To<RankingEventsEmitter>().AsSingle();
        container.BindInstance(new RankingSettings());
        container.Bind<DuskwoldRankingController>().AsSingle().NonLazy();
        container.Bind<IRankingController>().To<DuskwoldRankingController>().FromResolve();
        container.BindCallCreator<CallUpdateRanking>();
        container.BindCallCreator<CallRefreshEventRanking>();
        container.BindCallCreator<CallClaimRankingRewards>();
        // The account's own creator was made app-wide, where no ranking controller is bound.
        container.BindCallCreator<CallRefreshRanking>();
        container.BindSceneTask<TaskRefreshEventRanking>(SceneTaskSlot.Playing);
    }
}
