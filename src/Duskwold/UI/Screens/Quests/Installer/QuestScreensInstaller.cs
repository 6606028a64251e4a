using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.Quests.Services;
using Duskwold.UI.Screens.Quests.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Hud;

namespace Duskwold.UI.Screens.Quests.Installer;

/// <summary>The quest screens. Their port: the quest strip of the village's and the castle's footers. Their views:
/// their models and actions, and the quests menu's template.</summary>
[ScreenFeature(170)]
public sealed class QuestScreensInstaller : ScreenInstaller
{
    public override void InstallPorts(DiContainer container) => container.BindFooterEntry<FooterQuestsEntry>();

    public override IEnumerable<NavigableMenu> Menus => [NavigableMenu.Of<QuestsMenuController>("QUESTS")];

    public override void InstallViews(DiContainer container)
    {
        container.Bind<QuestGroupNotice>().AsSingle();
        container.Bind<IQuestUIModelsService>().To<QuestUIModelsService>().AsSingle();
        container.Bind<IQuestsUIService>().To<QuestsUIService>().AsSingle();
        // the quests' goal values ask for the numbers' font, which is the game's own
        var fonts = container.Resolve<EngineLoop>().Ui.Resources.Fonts;
        fonts.Register(QuestUIModelsService.NumbersFont, fonts.Default);
        RegisterMenus(container, (QuestsMenu.TemplateName, QuestsMenuBuilder.Build));
    }
}
