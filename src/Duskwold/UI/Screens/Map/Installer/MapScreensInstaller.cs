using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Main.Services;
using Duskwold.UI.Main.VillageProgress;
using Duskwold.UI.Screens.Map.Services;

namespace Duskwold.UI.Screens.Map.Installer;

/// <summary>The place of the map and dungeon screens in the list of screens; until they are built the map and the
/// village details say they are coming later, and a map marker leads nowhere.</summary>
public sealed class MapScreensInstaller() : PendingScreenInstaller("the map and dungeon screens")
{
    protected override void InstallStandIns(DiContainer container)
    {
        container.BindInterfacesTo<MapMarkerNavigatorStandIn>().AsSingle();
        ComingLaterMenus.Bind<IPrestigeMenus>(container);
    }
}
