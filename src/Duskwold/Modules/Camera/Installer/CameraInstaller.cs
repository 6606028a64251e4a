using Duskwold.Engine.Injection;
using Duskwold.Modules.Camera.UseCases;

namespace Duskwold.Modules.Camera.Installer;

/// <summary>Binds the camera module; until it is built, its stand-in.</summary>
public sealed class CameraInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<CameraGameServiceStandIn>().AsSingle();
}
