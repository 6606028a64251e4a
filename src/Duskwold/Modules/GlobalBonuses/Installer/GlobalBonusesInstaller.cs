using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.GlobalBonuses.Domain;
using Duskwold.Modules.GlobalBonuses.Services;
using Duskwold.Modules.GlobalBonuses.UseCases;

namespace Duskwold.Modules.GlobalBonuses.Installer;

/// <summary>
/// Binds the global bonuses of buildings, collections and artifacts (the collections' levels come from the collections
/// module). The module saves nothing.
/// </summary>
[SceneInstaller(670)]
public sealed class GlobalBonusesInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<IGlobalBonusesSystem>().To<GlobalBonusesSystem>().AsSingle();
        container.Bind<IGlobalBonusesControllerFactory>().To<GlobalBonusesControllerFactory>().AsSingle();
        container.Bind<IGlobalBonusesRepository>().To<GlobalBonusesRepository>().AsSingle();
        container.BindInterfacesAndSelfTo<GlobalBonusesGameUseCases>().AsSingle();
        container.BindGameSystem<IGlobalBonusesGameService>();
    }
}
