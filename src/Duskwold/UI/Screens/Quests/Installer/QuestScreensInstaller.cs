using Duskwold.Engine;
using Duskwold.Engine.Templates;
using Duskwold.UI.Screens.Quests.Services;
using Duskwold.UI.Screens.Quests.Views;

namespace Duskwold.UI.Screens.Quests.Installer;

/// <summary>The quest screens: their models and actions, and the quests menu's template.</summary>
public sealed class QuestScreensInstaller : Duskwold.Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IQuestUIModelsService>().To<QuestUIModelsService>().AsSingle();
        Container.Bind<IQuestsUIService>().To<QuestsUIService>().AsSingle();
        // the quests' goal values ask for the numbers' font, which is the game's own
        var fonts = Container.Resolve<EngineLoop>().Ui.Resources.Fonts;
        fonts.Register(QuestUIModelsService.NumbersFont, fonts.Default);
        var templates = Container.Resolve<TemplateRegistry>();
        if (!templates.Contains(QuestsMenu.TemplateName))
            templates.Register(QuestsMenu.TemplateName, QuestsMenuBuilder.Build);
    }
}
