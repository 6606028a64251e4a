using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Game.Witch.Services;
using Duskwold.Modules.Witch.Domain;

namespace Duskwold.Game.Witch.Installer;

/// <summary>The game's answers to the witch's ports: bets and fusions by requirements, the chronomancy limit and preview, the raid targets, and what an offering counts.</summary>
[SceneInstaller(330)]
public sealed class WitchGameplayInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<IWitchBetsService>().To<WitchBetsService>().AsSingle();
        container.Bind<IWitchEventsListener>().To<WitchEventsEmitter>().AsSingle();
        container.Bind<IWitchGameplayFeaturesService>().To<WitchGameplayFeaturesService>().AsSingle();
        container.Bind<IWitchDailyDrawsService>().To<WitchDailyDrawsService>().AsSingle();
        container.Bind<IWitchChronomancySimulation>().To<WitchChronomancySimulation>().AsSingle();
        container.Bind<IWitchRaids>().To<WitchRaids>().AsSingle();
    }
}
