using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.UI.Screens.Witch.Views;
using Texts = Duskwold.Engine.Localization.Localization;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Hud;

namespace Duskwold.UI.Screens.Witch.Installer;

/// <summary>The witch's reading. Its ports: where her rewards start on screen, the screens her card shop tells of a new day's offers (with the shop's card-offer service), and her part of the footers. Its views: the UI services, the "WITCH" reading, its two video offers and the "WITCH_DECK" deck.</summary>
[ScreenFeature(200)]
public sealed class WitchScreensInstaller : ScreenInstaller
{
    public override void InstallPorts(DiContainer container)
    {
        container.BindInterfacesAndSelfTo<WitchScreens>().AsSingle();
        container.BindInterfacesTo<WitchCardOffersUIService>().AsSingle();
        container.BindFooterEntry<WitchFooterEntry>();
    }

    public override IEnumerable<NavigableMenu> Menus =>
        [NavigableMenu.Of<WitchMenuController>("WITCH"), NavigableMenu.Of<WitchDeckMenuController>("WITCH_DECK")];

    public override void InstallViews(DiContainer container)
    {
        container.Bind<IWitchUIService>().To<WitchUIService>().AsSingle();
        container.Bind<IWitchDeckUIService>().To<WitchDeckUIService>().AsSingle();
        var texts = container.TryResolve<Texts>(out var found) ? found : null;
        RegisterMenus(container, (WitchMenu.TemplateName, () => WitchMenu.Build(texts)), (WitchDeckMenu.TemplateName, () => WitchDeckMenu.Build(texts)),
            (WitchVideoPopup.TemplateName, () => WitchVideoPopup.Build(texts)), (WitchChronomancyVideoPopup.TemplateName, () => WitchChronomancyVideoPopup.Build(texts)));
    }
}
