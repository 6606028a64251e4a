using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Screens.Heroes.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Hud.Notifications;

namespace Duskwold.UI.Screens.Heroes.Installer;

/// <summary>
/// The hero screens. Their port: what the roster tells its screens. Their views: the roster ("HERO_LIST"), the hero popup
/// ("HERO"), the hero selection ("HERO_SELECT") and the heroes' UI models, actions and texts.
/// </summary>
[ScreenFeature(110)]
public sealed class HeroScreensInstaller : ScreenInstaller
{
    public override void InstallPorts(DiContainer container)
    {
        container.Bind<IHeroScreens>().To<HeroScreens>().AsSingle();
        container.BindNotificationKind<HeroRestedNotificationKind>();
    }

    public override IEnumerable<NavigableMenu> Menus => [NavigableMenu.Of<HeroesMenuController>("HERO_LIST")];

    public override void InstallViews(DiContainer container)
    {
        // the skills' bonus styles; another screen may have set one of them already
        var styles = container.Resolve<EngineLoop>().Ui.Resources.Styles;
        foreach (var (name, open, close) in new[]
        {
            (HeroSkillUIModelsService.PositiveStyle, "<color=#3E8E41>", "</color>"),
            (HeroSkillUIModelsService.NegativeStyle, "<color=#B03A2E>", "</color>"),
            (HeroSkillUIModelsService.NumberStyle, "<b>", "</b>"),
        })
        {
            if (!styles.TryGet(name, out _, out _))
            {
                styles.Add(name, open, close);
            }
        }
        RegisterMenus(container, (HeroesMenu.TemplateName, HeroesMenu.Build), (HeroPopup.TemplateName, HeroPopup.Build),
            (HeroSelectionPopup.TemplateName, HeroSelectionPopup.Build));
        container.Bind<HeroTexts>().AsSingle();
        container.Bind<IHeroesUIModelsService>().To<HeroesUIModelsService>().AsSingle();
        container.Bind<IHeroesUIService>().To<HeroesUIService>().AsSingle();
        container.Bind<IHeroSkillUIModelsService>().To<HeroSkillUIModelsService>().AsSingle();
    }
}
