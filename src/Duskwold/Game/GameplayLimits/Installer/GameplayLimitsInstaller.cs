using Duskwold.Engine.Injection;
using Duskwold.Game.GameplayLimits.UseCases;

namespace Duskwold.Game.GameplayLimits.Installer;

/// <summary>Binds the gameplay-limits module; until it is built, its stand-in.</summary>
public sealed class GameplayLimitsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<GameplayLimitsGameServiceStandIn>().AsSingle();
}
