using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.Dungeons.Services;

namespace Duskwold.UI.Screens.Dungeons.Installer;

/// <summary>The dungeon screens' actions.</summary>
public sealed class DungeonScreensInstaller : ScreenInstaller
{
    public override void InstallViews(DiContainer container) =>
        container.Bind<IDungeonsUIService>().To<DungeonsUIService>().AsSingle();
}
