using Duskwold.Engine.Injection;
using Duskwold.Game.Requirements.UseCases;

namespace Duskwold.Game.Requirements.Installer;

/// <summary>Binds the requirements module; until it is built, its stand-in.</summary>
public sealed class RequirementsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<RequirementsGameServiceStandIn>().AsSingle();
}
