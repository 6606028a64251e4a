using Duskwold.Engine.Injection;

namespace Duskwold.Platform.HelpDesk;

/// <summary>Binds the help desk the settings screen opens, over the desktop's help-desk provider.</summary>
public sealed class HelpDeskInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.Bind<HelpDeskSettings>().FromInstance(new HelpDeskSettings()).AsSingle();
        container.Bind<IHelpProviderService>().To<HelpDeskProvider>().AsSingle();
        container.Bind<IHelpSystem>().To<HelpDeskSystem>().AsSingle();
    }
}
