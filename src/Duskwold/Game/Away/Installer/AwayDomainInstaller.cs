/*
 * Binds the shared AwayService on its own, so AwayModuleInstaller can install it.
 */
using Duskwold.Engine.Injection;
using Duskwold.Game.Away.Domain;
using Duskwold.Game.Away.Services;

namespace Duskwold.Game.Away.Installer;

public sealed class AwayDomainInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.Bind<IAwayService>().To<AwayService>().AsSingle();
}
