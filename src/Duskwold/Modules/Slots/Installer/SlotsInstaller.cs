using Duskwold.Engine.Injection;
using Duskwold.Modules.Slots.UseCases;

namespace Duskwold.Modules.Slots.Installer;

/// <summary>Binds the scene-slots module; until it is built, its stand-in.</summary>
public sealed class SlotsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<SlotsGameServiceStandIn>().AsSingle();
}
