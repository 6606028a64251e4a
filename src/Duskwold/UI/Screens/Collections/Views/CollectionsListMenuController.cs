/*
 * Connects the collections list with the models service, the shop and the screen of a single
 * collection. A cell's tap arrives as a broadcast through the UI system, the shop button's through
 * the listener set in PreShowInternal. CollectionCardsMenuController calls RefreshIndicators as a
 * collection closes over a visible list.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Screens.Collections.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Collections.Views;

/// <summary>Fills the collections list at every opening, opens a tapped collection, and leads to the shop's chests for more cards.</summary>
public sealed class CollectionsListMenuController(CollectionsListMenu menu)
    : DuskwoldMenuController<CollectionsListMenu>(menu), ICollectionListItemWidgetListener, ICollectionListMenuListener
{
    [Inject] private ICollectionUIModelsService _models = null!;
    [Inject] private INavigationUIService _navigation = null!;

    public void OnOpenCollectionButtonClicked(string collectionId) =>
        _uiSystem.GetMenuController<CollectionCardsMenuController>()?.ShowMenu(collectionId);

    public void OnGetCardsButtonClicked() => _navigation.NavigateToShop(eShopSection.Items, eShopSubSection.Chests, null);

    public void RefreshIndicators(string? collectionId) => menu.RefreshIndicators(collectionId);

    protected override void PreShowInternal()
    {
        menu.SetListener(this);
        // Models are fetched anew for each showing, before the menu appears, so collections
        // unlocked since then get their proper state.
        menu.SetData(_models.GetCollectionListItemModels());
    }
}
