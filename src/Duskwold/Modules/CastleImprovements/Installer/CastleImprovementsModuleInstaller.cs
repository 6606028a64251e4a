using Duskwold.Engine.Injection;
using Duskwold.Modules.CastleImprovements.UseCases;

namespace Duskwold.Modules.CastleImprovements.Installer;

/// <summary>Binds the castle-improvements module; until it is built, its stand-in.</summary>
public sealed class CastleImprovementsModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<CastleImprovementsGameServiceStandIn>().AsSingle();
}
