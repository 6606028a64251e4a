using Duskwold.Engine.Templates;
using Duskwold.UI.Screens.Chests.Installer;
using Duskwold.UI.Screens.Collections.Services;
using Duskwold.UI.Screens.Collections.Views;

namespace Duskwold.UI.Screens.Collections.Installer;

/// <summary>The card collection screens: their models and actions, and the list, collection and enlarged-card menus.</summary>
public sealed class CollectionScreensInstaller : Duskwold.Engine.Injection.Installer
{
    public override void InstallBindings()
    {
        Container.Bind<ICardsUIModelsService>().To<CardsUIModelsService>().AsSingle();
        Container.Bind<ICollectionUIModelsService>().To<CollectionUIModelsService>().AsSingle();
        Container.Bind<ICollectionUIService>().To<CollectionUIService>().AsSingle();
        var templates = Container.Resolve<TemplateRegistry>();
        ChestScreensInstaller.Register(templates, CollectionsListMenu.TemplateName, CollectionsListMenu.Build);
        ChestScreensInstaller.Register(templates, CollectionCardsMenu.TemplateName, CollectionCardsMenu.Build);
        ChestScreensInstaller.Register(templates, CollectionCardsInfoPopup.TemplateName, CollectionCardsInfoPopup.Build);
    }
}
