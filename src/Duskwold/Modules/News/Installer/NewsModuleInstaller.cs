using Duskwold.Framework.Kernel.Composition;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.GameLoop;
using Duskwold.Modules.News.Domain;
using Duskwold.Modules.News.Persistence;
using Duskwold.Modules.News.Services;
using Duskwold.Modules.News.UseCases;
using Duskwold.Server.Save;

namespace Duskwold.Modules.News.Installer;

/// <summary>Binds the "new" flags: the service (also its save), its events and the game loop's handle, and the save section.</summary>
[SceneInstaller(420)]
public sealed class NewsModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container)
    {
        container.BindInterfacesAndSelfTo<NewsEventsEmitter>().AsSingle();
        container.BindInterfacesAndSelfTo<NewsService>().AsSingle();
        container.BindInterfacesAndSelfTo<NewsGameUseCases>().AsSingle();
        container.BindGameSystem<INewsGameService>();
        container.BindSaveSection<NewsSaveSection>();
    }
}
