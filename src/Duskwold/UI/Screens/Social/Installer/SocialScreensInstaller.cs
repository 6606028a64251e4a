using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Main.Services;
using Duskwold.UI.Screens.Social.Services;

namespace Duskwold.UI.Screens.Social.Installer;

/// <summary>The place of the social, event and witch screens in the list of screens; until they are built there is
/// no event, so no gacha cinematic plays.</summary>
public sealed class SocialScreensInstaller() : PendingScreenInstaller("the social, event and witch screens")
{
    protected override void InstallStandIns(DiContainer container) =>
        container.Bind<IGachaMonsterCinematics>().To<GachaMonsterCinematicsStandIn>().AsSingle();
}
