using Duskwold.Engine.Injection;
using Duskwold.Modules.Select2d.UseCases;

namespace Duskwold.Modules.Select2d.Installer;

/// <summary>Binds the tap-selection module; until it is built, its stand-in.</summary>
public sealed class Select2dInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<Select2dGameServiceStandIn>().AsSingle();
}
