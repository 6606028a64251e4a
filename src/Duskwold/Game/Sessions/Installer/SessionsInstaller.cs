/*
 * Registers the session counter, its two data sources and the start-up use case, one shared
 * instance of each.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Game.Sessions.Domain;
using Duskwold.Game.Sessions.Services;
using Duskwold.Game.Sessions.UseCases;

namespace Duskwold.Game.Sessions.Installer;

/// <summary>Binds the sessions module.</summary>
[SceneInstaller(470)]
public sealed class SessionsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        // Binding by interfaces lets one SessionsSystem also answer as IPurchaseSessions and
        // IAnalyticsPlayDays.
        container.BindInterfacesTo<SessionsSystem>().AsSingle();
        container.Bind<IFirstSessionService>().To<FirstSessionService>().AsSingle();
        container.Bind<ITimestampRepository>().To<TimestampRepository>().AsSingle();
        container.BindInterfacesAndSelfTo<SessionsGameUseCases>().AsSingle();
    }
}
