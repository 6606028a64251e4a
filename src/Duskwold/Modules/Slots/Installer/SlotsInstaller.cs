using Duskwold.Engine.Injection;
using Duskwold.Modules.Slots.Services;

namespace Duskwold.Modules.Slots.Installer;

public sealed class SlotsInstaller : Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<SlotsSystem>().AsSingle();
        Container.BindInterfacesAndSelfTo<SlotsFinderService>().AsSingle();
    }
}
