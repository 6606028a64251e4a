using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Cinematics.Services;

namespace Duskwold.Modules.Cinematics.Installer;

/// <summary>Binds the cinematic framework: one cinematic at a time.</summary>
[SceneInstaller(830)]
public sealed class CinematicModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesAndSelfTo<CinematicService>().AsSingle();
}
