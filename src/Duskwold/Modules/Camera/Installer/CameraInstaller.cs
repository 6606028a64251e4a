using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Camera.Services;

namespace Duskwold.Modules.Camera.Installer;

/// <summary>Binds the world camera: its service is also the game's camera service, ticked in the late frame.</summary>
[SceneInstaller(1000)]
public sealed class CameraInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindInterfacesAndSelfTo<CameraService2d>().AsSingle();
        container.BindGameSystem<ICameraGameService>();
    }
}
