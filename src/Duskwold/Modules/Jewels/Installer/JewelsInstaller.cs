using Duskwold.Engine.Injection;
using Duskwold.Modules.Jewels.UseCases;

namespace Duskwold.Modules.Jewels.Installer;

/// <summary>Binds the jewels module; until it is built, its stand-in.</summary>
public sealed class JewelsInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<JewelsGameUseCasesStandIn>().AsSingle();
}
