using Duskwold.Engine.Injection;
using Duskwold.Modules.Artifacts.UseCases;

namespace Duskwold.Modules.Artifacts.Installer;

/// <summary>Binds the artifacts module; until it is built, its stand-in.</summary>
public sealed class ArtifactsModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<ArtifactsGameServiceStandIn>().AsSingle();
}
