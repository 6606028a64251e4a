using Duskwold.Framework.Kernel.Composition;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.Units.Domain;
using Duskwold.Modules.Units.Services;

namespace Duskwold.Modules.Units.Installer;

/// <summary>Binds the unit catalogue.</summary>
[SceneInstaller(760)]
public sealed class UnitsInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.Bind<UnitsRepository>().AsSingle();
        Container.BindInterfacesAndSelfTo<UnitsService>().AsSingle();
        Container.BindGameSystem<IUnitsGameService>();
    }
}
