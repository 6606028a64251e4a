using Duskwold.Engine.Injection;
using Duskwold.Modules.News.Persistence;
using Duskwold.Modules.News.Services;
using Duskwold.Modules.News.UseCases;
using Duskwold.Server.Save;

namespace Duskwold.Modules.News.Installer;

/// <summary>Binds the "new" flags: the service (also its save), its events and the game loop's handle, and the save section.</summary>
public sealed class NewsModuleInstaller : Duskwold.Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.BindInterfacesAndSelfTo<NewsEventsEmitter>().AsSingle();
        Container.BindInterfacesAndSelfTo<NewsService>().AsSingle();
        Container.BindInterfacesAndSelfTo<NewsGameUseCases>().AsSingle();
        Container.BindSaveSection<NewsSaveSection>();
    }
}
