using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Main.ShellServices;
using Duskwold.UI.Screens.Heroes.Services;

namespace Duskwold.UI.Screens.Heroes.Installer;

/// <summary>The place of the hero and battle screens in the list of screens; until they are built a tooltip link to
/// a battle unit opens nothing.</summary>
public sealed class HeroScreensInstaller() : PendingScreenInstaller("the hero and battle screens")
{
    protected override void InstallStandIns(DiContainer container) =>
        container.Bind<IBattleUnitPopup>().To<BattleUnitPopupStandIn>().AsSingle();
}
