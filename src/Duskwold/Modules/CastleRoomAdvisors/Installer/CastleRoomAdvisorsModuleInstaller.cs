using Duskwold.Engine.Injection;
using Duskwold.Modules.CastleRoomAdvisors.UseCases;

namespace Duskwold.Modules.CastleRoomAdvisors.Installer;

/// <summary>Binds the castle-room advisors module; until it is built, its stand-in.</summary>
public sealed class CastleRoomAdvisorsModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<CastleRoomAdvisorsGameServiceStandIn>().AsSingle();
}
