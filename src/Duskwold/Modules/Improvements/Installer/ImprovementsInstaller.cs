using Duskwold.Engine.Injection;
using Duskwold.Modules.Improvements.UseCases;

namespace Duskwold.Modules.Improvements.Installer;

/// <summary>Binds the building-improvements module; until it is built, its stand-in.</summary>
public sealed class ImprovementsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<ImprovementsGameServiceStandIn>().AsSingle();
}
