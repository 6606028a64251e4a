using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Attack.Domain;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.Attack.Services;
using Duskwold.UI.Screens.Attack.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Attack.Installer;

/// <summary>
/// The raid screens. Their port: the raid's way to its screens. Their views: the "ATTACK" context (no header, no
/// footer, no main menu: the village is the screen), the raid screen, its refill and report popups, the target
/// menu, and the models and actions they read and call.
/// </summary>
[ScreenFeature(140)]
public sealed class AttackScreensInstaller : ScreenInstaller
{
    public override void InstallPorts(DiContainer container) => container.Bind<IAttackScreens>().To<AttackScreens>().AsSingle();

    public override void InstallViews(DiContainer container)
    {
        var system = container.Resolve<DuskwoldUISystem>();
        system.UiContextList.Add(new UIContextData { context = MenuConstants.UI_CONTEXT_ATTACK });
        container.Bind<AttackUIModelsService>().AsSingle();
        container.Bind<AttackUIService>().AsSingle();
        RegisterMenus(container, (AttackMenu.TemplateName, AttackMenu.Build), (AttackFinishedPopup.TemplateName, AttackFinishedPopup.Build),
            (AttackSummaryPopup.TemplateName, AttackSummaryPopup.Build), (AttackTargetMenu.TemplateName, AttackTargetMenu.Build));
    }
}
