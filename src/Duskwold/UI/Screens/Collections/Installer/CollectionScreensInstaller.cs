/*
 * Registers the collection screens with the container and the menu system. InstallViews binds the
 * three services behind their interfaces, one shared instance apiece, then gives RegisterMenus a
 * template name and a build function for each of three menus.
 */
using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.Collections.Services;
using Duskwold.UI.Screens.Collections.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Collections.Installer;

/// <summary>The card collection screens: their models and actions, and the list, collection and enlarged-card menus.</summary>
[ScreenFeature(90)]
public sealed class CollectionScreensInstaller : ScreenInstaller
{
    /// <summary>
    /// The cards menu and the card popup are registered as templates in InstallViews but are not
    /// listed here as navigable.
    /// </summary>
    public override IEnumerable<NavigableMenu> Menus =>
        [NavigableMenu.Of<CollectionsListMenuController>("COLLECTIONS_LIST")];

    public override void InstallViews(DiContainer container)
    {
        container.Bind<ICardsUIModelsService>().To<CardsUIModelsService>().AsSingle();
        container.Bind<ICollectionUIModelsService>().To<CollectionUIModelsService>().AsSingle();
        container.Bind<ICollectionUIService>().To<CollectionUIService>().AsSingle();
        RegisterMenus(container,
            (CollectionsListMenu.TemplateName, CollectionsListMenu.Build),
            (CollectionCardsMenu.TemplateName, CollectionCardsMenu.Build),
            (CollectionCardsInfoPopup.TemplateName, CollectionCardsInfoPopup.Build));
    }
}
