using Duskwold.Engine.Injection;
using Duskwold.Modules.Cinematics.Services;

namespace Duskwold.Modules.Cinematics.Installer;

/// <summary>Binds the cinematic framework: one cinematic at a time.</summary>
public sealed class CinematicModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesAndSelfTo<CinematicService>().AsSingle();
}
