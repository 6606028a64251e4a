using Duskwold.Engine.Injection;
using Duskwold.Game.Playtime.UseCases;

namespace Duskwold.Game.Playtime.Installer;

/// <summary>Binds the play-time module; until it is built, its stand-in.</summary>
public sealed class PlaytimeModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<PlaytimeGameServiceStandIn>().AsSingle();
}
