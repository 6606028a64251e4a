using Duskwold.Engine.Injection;
using Duskwold.Modules.Tutorials.UseCases;

namespace Duskwold.Modules.Tutorials.Installer;

/// <summary>Binds the tutorials module; until it is built, its stand-in.</summary>
public sealed class DuskwoldTutorialsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<TutorialsGameServiceStandIn>().AsSingle();
}
