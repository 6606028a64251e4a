using Duskwold.Engine.Injection;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.Battles.Services;
using Duskwold.UI.Screens.Battles.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Hud;
using Duskwold.UI.Shell.Ports;
namespace Duskwold.UI.Screens.Battles.Installer;

/// <summary>
/// The battle screens. Their ports: what the battle asks of its screens and of the transitions, so the screen-less
/// stand-ins step aside, the unit information other screens open and the event header's battle button. Their views: the battle context ("BATTLE", a bare screen under the battle menu), the battle
/// menu ("BATTLE_MENU"), the result popup ("BATTLE_RESULT_MENU") and the unit information ("BATTLE_UNIT_INFO_POPUP"), and the battles' UI services (the artifacts' too,
/// which the welcome-back screen asks about the banner).
/// </summary>
[ScreenFeature(230)]
public sealed class BattleScreensInstaller : ScreenInstaller
{
    public override void InstallPorts(DiContainer container)
    {
        container.Bind<IBattleScreens>().To<BattleScreens>().AsSingle();
        container.Bind<IBattleTransitions>().To<BattleTransitions>().AsSingle();
        container.Bind<IBattleUnitPopup>().To<BattleUnitPopup>().AsSingle();
        container.BindHeaderEntry<EventBattleHeaderEntry>();
    }

    public override IEnumerable<NavigableMenu> Menus => [NavigableMenu.Of<BattleMenuController>("BATTLE_MENU")];

    public override void InstallViews(DiContainer container)
    {
        RegisterMenus(container, (BattleMenu.TemplateName, BattleMenu.Build), (BattleResultPopup.TemplateName, BattleResultPopup.Build),
            (BattleUnitInfoPopup.TemplateName, BattleUnitInfoPopup.Build));
        container.Resolve<DuskwoldUISystem>().UiContextList.Add(new UIContextData { context = UIContextData.BATTLE });
        container.Bind<IBattlesUIService>().To<BattlesUIService>().AsSingle();
        container.Bind<IBattleUIModelsService>().To<BattleUIModelsService>().AsSingle();
        container.Bind<IBattleSkillDescriptionService>().To<BattleSkillDescriptionService>().AsSingle();
        container.Bind<IArtifactUIModelsService>().To<ArtifactUIModelsService>().AsSingle();
        container.Bind<IArtifactsUIService>().To<ArtifactsUIService>().AsSingle();
    }
}
