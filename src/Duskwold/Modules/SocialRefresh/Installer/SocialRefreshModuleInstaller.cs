using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.SocialRefresh.Domain;
using Duskwold.Modules.SocialRefresh.Services;
using Duskwold.Modules.SocialRefresh.UseCases;
using Duskwold.Server.Calls;

namespace Duskwold.Modules.SocialRefresh.Installer;

/// <summary>Binds the social refresh and the creator of its call, made at start so it is registered before the first refresh.</summary>
[SceneInstaller(930)]
public sealed class SocialRefreshModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<ISocialRefreshService>().To<SocialRefreshService>().AsSingle();
        container.Bind<ISocialRefreshEventsEmitter>().To<SocialRefreshEventsEmitter>().AsSingle();
        container.BindInterfacesAndSelfTo<SocialRefreshGameUseCases>().AsSingle();
        container.BindGameSystem<ISocialRefreshGameService>();
        container.BindCallCreator<CallRefreshFriendsAndInbox>();
    }
}
