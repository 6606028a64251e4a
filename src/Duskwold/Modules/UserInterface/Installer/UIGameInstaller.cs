using Duskwold.Engine.Injection;
using Duskwold.Modules.UserInterface.UseCases;

namespace Duskwold.Modules.UserInterface.Installer;

/// <summary>Binds the UI system; until it is built, its stand-in.</summary>
public sealed class UIGameInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<UIGameServiceStandIn>().AsSingle();
}
