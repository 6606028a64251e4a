using Duskwold.Engine.Injection;
using Duskwold.Modules.News.UseCases;

namespace Duskwold.Modules.News.Installer;

/// <summary>Binds the "new" badges module; until it is built, its stand-in.</summary>
public sealed class NewsModuleInstaller : IInstaller
{
    public void InstallBindings(DiContainer container) => container.BindInterfacesTo<NewsGameServiceStandIn>().AsSingle();
}
