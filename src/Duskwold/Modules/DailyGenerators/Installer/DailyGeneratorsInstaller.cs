/*
 * Registers the module's parts as single shared instances, so each interface of a class leads to
 * the same object. DailyGeneratorController is not bound here: DailyGeneratorsSystem has the
 * container make one for each configured row.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.DailyGenerators.Domain;
using Duskwold.Modules.DailyGenerators.Services;
using Duskwold.Modules.DailyGenerators.UseCases;

namespace Duskwold.Modules.DailyGenerators.Installer;

/// <summary>Binds the daily generators: their rows, unlock rules, bonuses and the developer's listing.</summary>
[SceneInstaller(730)]
public sealed class DailyGeneratorsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindInterfacesAndSelfTo<DailyGeneratorsSystem>().AsSingle();
        container.BindInterfacesAndSelfTo<DailyGeneratorsUnlockService>().AsSingle();
        container.BindInterfacesAndSelfTo<DailyGeneratorsRepository>().AsSingle();
        container.BindInterfacesAndSelfTo<DailyGeneratorsExternalBonusesService>().AsSingle();
        container.BindInterfacesAndSelfTo<DailyGeneratorsGameUseCases>().AsSingle();
        // Puts the module in the game loop, whose Initialize and Dispose calls
        // DailyGeneratorsGameUseCases passes on to the system that holds the generators.
        container.BindGameSystem<IDailyGeneratorsGameService>();
        container.BindInterfacesAndSelfTo<DailyGeneratorsShortcuts>().AsSingle();
    }
}
