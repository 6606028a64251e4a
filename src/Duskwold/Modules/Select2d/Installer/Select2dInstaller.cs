using Duskwold.Engine.Injection;
using Duskwold.Modules.Select2d.Services;

namespace Duskwold.Modules.Select2d.Installer;

public sealed class Select2dInstaller : Engine.Injection.Installer
{
    public override void InstallBindings() => Container.BindInterfacesAndSelfTo<Select2dService>().AsSingle();
}
