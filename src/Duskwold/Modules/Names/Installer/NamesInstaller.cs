/*
 * Binds the chain behind made-up names: the use cases ask the names service, which takes its words
 * from the culture repository.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Modules.Names.Domain;
using Duskwold.Modules.Names.Services;
using Duskwold.Modules.Names.UseCases;

namespace Duskwold.Modules.Names.Installer;

/// <summary>The names module over the word lists built into the game.</summary>
[SceneInstaller(410)]
public sealed class NamesInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        // The repository caches each culture it loads, so a single instance keeps the lists from
        // being read again for each consumer.
        Container.Bind<ICultureDataRepository>().To<CultureDataRepository>().AsSingle();
        Container.Bind<INamesService>().To<NamesService>().AsSingle();
        Container.Bind<NamesUseCases>().AsSingle();
    }
}
