using Duskwold.Engine.Injection;
using Duskwold.Game.GameplayFeatures.UseCases;

namespace Duskwold.Game.GameplayFeatures.Installer;

/// <summary>Binds the gameplay-features module; until it is built, its stand-in.</summary>
public sealed class GameplayFeaturesModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<GameplayFeaturesSystemStandIn>().AsSingle();
}
