/*
 * Binds the jewels service and its game use cases as single instances, so the rotation that
 * JewelsGameUseCases sets through Initialize is the one later seen by users of IJewelsService.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.Jewels.Services;
using Duskwold.Modules.Jewels.UseCases;

namespace Duskwold.Modules.Jewels.Installer;

[SceneInstaller(460)]
public sealed class JewelsInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IJewelsService>().To<JewelsService>().AsSingle();
        Container.BindInterfacesAndSelfTo<JewelsGameUseCases>().AsSingle();
        Container.BindGameSystem<IJewelsGameUseCases>();
    }
}
