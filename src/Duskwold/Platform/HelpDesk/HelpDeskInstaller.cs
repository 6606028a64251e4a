using Duskwold.Engine.Injection;

namespace Duskwold.Platform.HelpDesk;

/// <summary>Binds the help desk the settings screen opens, over the device's help-desk service.</summary>
public sealed class HelpDeskInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<IHelpProviderService>().To<LocalHelpProviderService>().AsSingle();
        container.Bind<IHelpSystem>().To<HelpDeskSystem>().AsSingle();
    }
}
