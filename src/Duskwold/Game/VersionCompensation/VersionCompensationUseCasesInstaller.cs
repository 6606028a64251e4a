using Duskwold.Engine.Injection;

namespace Duskwold.Server.Save.Versions;

public sealed class VersionCompensationUseCasesInstaller : Installer
{
    public override void InstallBindings() =>
        Container.BindInterfacesAndSelfTo<VersionCompensationGameUseCases>().AsSingle();
}
