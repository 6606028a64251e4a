/*
 * Binds the castle's bonus totals to one shared service instance, so its list of resolved sources
 * is built once for its consumers.
 */
using Duskwold.Framework.Kernel.Composition;
using Duskwold.Modules.CastleRoomBonuses.Domain;
using Duskwold.Modules.CastleRoomBonuses.Services;

namespace Duskwold.Modules.CastleRoomBonuses.Installer;

[SceneInstaller(160)]
public sealed class CastleRoomBonusesInstaller : Engine.Injection.Installer
{
    public override void InstallBindings() => Container.Bind<ICastleRoomBonusesService>().To<CastleRoomBonusesService>().AsSingle();
}
