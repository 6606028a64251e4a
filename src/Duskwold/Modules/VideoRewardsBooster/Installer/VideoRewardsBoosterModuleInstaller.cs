/*
 * Binds the booster so that gameplay, the save and the developer shortcuts share one skip count.
 * The count lives in VideoRewardsBoosterService; the data service supplies its step, cap and
 * availability, and the persistence service carries it to and from the save section.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.VideoRewardsBooster.Domain;
using Duskwold.Modules.VideoRewardsBooster.Persistence;
using Duskwold.Modules.VideoRewardsBooster.Services;
using Duskwold.Modules.VideoRewardsBooster.UseCases;
using Duskwold.Server.Save;

namespace Duskwold.Modules.VideoRewardsBooster.Installer;

/// <summary>The video rewards booster: its factor and count, the server's step and cap, and its part of the save.</summary>
[SceneInstaller(860)]
public sealed class VideoRewardsBoosterModuleInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        // AsSingle matters here: a second instance would hold its own count, and the save could
        // store one that no skip had raised.
        Container.Bind<IVideoRewardsBoosterService>().To<VideoRewardsBoosterService>().AsSingle();
        Container.Bind<IVideoRewardsBoosterPersistenceService>().To<VideoRewardsBoosterPersistenceService>().AsSingle();
        Container.Bind<IVideoRewardsBoosterDataService>().To<VideoRewardsBoosterDataService>().AsSingle();
        Container.BindInterfacesAndSelfTo<VideoRewardsBoosterGameUseCases>().AsSingle();
        Container.Bind<VideoRewardsBoosterShortcuts>().AsSingle();
        Container.BindGameSystem<IVideoRewardsBoosterGameService>();
        Container.BindSaveSection<VideoRewardsBoosterSaveSection>();
    }
}
