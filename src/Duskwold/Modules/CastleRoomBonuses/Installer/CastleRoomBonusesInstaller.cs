using Duskwold.Modules.CastleRoomBonuses.Domain;
using Duskwold.Modules.CastleRoomBonuses.Services;

namespace Duskwold.Modules.CastleRoomBonuses.Installer;

public sealed class CastleRoomBonusesInstaller : Engine.Injection.Installer
{
    public override void InstallBindings() => Container.Bind<ICastleRoomBonusesService>().To<CastleRoomBonusesService>().AsSingle();
}
