using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Cinematics.Services;

namespace Duskwold.Modules.Cinematics.Installer;

/// <summary>Binds the game's side of the cinematics: taps and the camera locked while one plays.</summary>
[SceneInstaller(840)]
public sealed class DuskwoldCinematicModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesAndSelfTo<DuskwoldCinematicEventsEmitter>().AsSingle();
}
