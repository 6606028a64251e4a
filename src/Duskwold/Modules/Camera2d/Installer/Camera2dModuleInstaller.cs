/*
 * Binds one shared CameraService2d, the Camera2d module's own, under its class and its interfaces.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Camera2d.Services;

namespace Duskwold.Modules.Camera2d.Installer;

public sealed class Camera2dModuleInstaller : Engine.Injection.Installer
{
    public override void InstallBindings() => Container.BindInterfacesAndSelfTo<CameraService2d>().AsSingle();
}
