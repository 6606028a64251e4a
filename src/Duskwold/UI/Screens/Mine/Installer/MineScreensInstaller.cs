using Duskwold.Engine.Templates;
using Duskwold.Modules.Mine.Domain;
using Duskwold.UI.Screens.Mine.Services;
using Duskwold.UI.Screens.Mine.Views;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Mine.Installer;

/// <summary>
/// The mine screen: its use cases over the dig game, its menu, row, cell and tool-blow templates, and the dig game's
/// way to it, bound before the game's modules so the screen-less stand-in steps aside. A context that grants the
/// prizes its own way (a test of the screen alone) binds its <see cref="IMineRewards"/> first.
/// </summary>
public sealed class MineScreensInstaller : Duskwold.Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IUIMineService>().To<UIMineUseCases>().AsSingle();
        if (!Container.HasBinding<IMineRewards>())
            Container.Bind<IMineRewards>().To<MineRewardUseCases>().AsSingle();
        Container.Bind<MineNotEnoughToolsPopup>().AsSingle();
        Container.Bind<IMineMenu>().To<MineMenuPort>().AsSingle();
        MineMenuBuilder.Register(Container.Resolve<TemplateRegistry>(), Container.TryResolve<Texts>(out var texts) ? texts : null);
    }
}
