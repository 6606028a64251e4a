using Duskwold.Engine.Injection;
using Duskwold.Engine.Templates;
using Duskwold.Modules.Mine.Domain;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.Mine.Services;
using Duskwold.UI.Screens.Mine.Views;
using Texts = Duskwold.Engine.Localization.Localization;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Mine.Installer;

/// <summary>
/// The mine screen. Its port: the dig game's way to the open mine, so the screen-less stand-in steps aside. Its views:
/// the use cases over the dig game, the prize grants, the not-enough-tools popup, and the menu, row, cell and
/// tool-blow templates. A context that grants the prizes its own way (a test of the screen alone) binds its
/// <see cref="IMineRewards"/> first.
/// </summary>
[ScreenFeature(150)]
public sealed class MineScreensInstaller : ScreenInstaller
{
    public override void InstallPorts(DiContainer container) => container.Bind<IMineMenu>().To<MineMenuPort>().AsSingle();

    public override IEnumerable<NavigableMenu> Menus => [NavigableMenu.Of<MineMenuController>("MINE")];

    public override void InstallViews(DiContainer container)
    {
        container.Bind<IUIMineService>().To<UIMineUseCases>().AsSingle();
        container.Bind<IMineToolDrag>().To<MineToolDrag>().AsSingle();
        if (!container.HasBinding<IMineRewards>())
        {
            container.Bind<IMineRewards>().To<MineRewardUseCases>().AsSingle();
        }
        container.Bind<MineNotEnoughToolsPopup>().AsSingle();
        RegisterMenus(container, MineMenuBuilder.Templates(container.Resolve<TemplateRegistry>(), container.TryResolve<Texts>(out var texts) ? texts : null));
    }
}
