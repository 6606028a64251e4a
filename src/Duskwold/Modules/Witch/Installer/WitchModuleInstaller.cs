using Duskwold.Engine.Injection;
using Duskwold.Modules.Witch.UseCases;

namespace Duskwold.Modules.Witch.Installer;

/// <summary>Binds the witch module; until it is built, its stand-in.</summary>
public sealed class WitchModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<WitchGameServiceStandIn>().AsSingle();
}
