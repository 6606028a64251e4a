using Duskwold.Engine.Injection;
using Duskwold.Modules.Tutorials.UseCases;

namespace Duskwold.Modules.Tutorials.Installer;

/// <summary>Binds the tutorial runner; until it is built, its stand-in.</summary>
public sealed class TutorialInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<TutorialsSystemStandIn>().AsSingle();
}
