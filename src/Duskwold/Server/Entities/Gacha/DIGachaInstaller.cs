/*
 * Binds GachaSpinSystem as a single instance, so its Variant is shared by whoever resolves it.
 */
using Duskwold.Engine.Injection;

namespace Duskwold.Server.Entities.Gacha;

public class DIGachaInstaller : Installer
{
    public override void InstallBindings() => Container.Bind<GachaSpinSystem>().AsSingle();
}
