/*
 * Runs the screen of a single collection, from opening it by id to cleaning up as it closes.
 * ShowMenu(string) hands the found model to the menu before the inherited ShowMenu() opens it, and
 * keeps it in _model so that PreHideInternal knows which collection is being left. Taps come in
 * through the two listener interfaces, which InitializeInternal registers on the menu.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Screens.Collections.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Collections.Views;

/// <summary>
/// One collection: a tapped card opens enlarged and is marked seen; the claim button upgrades the collection and the
/// screen redraws whatever the answer; leaving forgets the collection's "new" cards and refreshes the list's badge.
/// </summary>
public sealed class CollectionCardsMenuController(CollectionCardsMenu menu)
    : DuskwoldMenuController<CollectionCardsMenu>(menu), ICollectionCardsEventsListener, ICollectionCardsWidgetEventsListener
{
    [Inject] private ICollectionUIModelsService _models = null!;
    [Inject] private ICollectionUIService _collections = null!;
    [Inject] private INavigationUIService _navigation = null!;

    private ICollectionUIModel? _model;

    public void ShowMenu(string collectionId)
    {
        // An unknown id is logged and the screen stays as it was: _model keeps its earlier value
        // and nothing is opened.
        if (_models.GetCollectionModel(collectionId) is not { } model)
        {
            FrameworkLog.Error("#COLLECTIONS# no collection with id = " + collectionId + " to show");
            return;
        }
        _model = model;
        menu.SetData(model);
        ShowMenu();
    }

    public void OnCardButtonPressed(string cardId)
    {
        _uiSystem.GetMenuController<CollectionCardsInfoPopupController>()?.ShowMenu(cardId);
        _models.SetCardAsSeen(cardId);
        menu.Refresh();
    }

    public void OnUpgradeCollectionButtonClicked(string collectionId) => _collections.UpgradeCollection(collectionId, _ => menu.Refresh());

    public void OnShopButtonPressed() => _navigation.NavigateToShop(eShopSection.Items, eShopSubSection.Chests, null);

    protected override void InitializeInternal() => menu.SetListeners(this, this);

    protected override void PreHideInternal()
    {
        if (_model == null)
            return;
        // Forgetting comes before the badge refresh, because the list cell's badge asks the models
        // service again whether new cards remain. A list that is not visible is skipped, as its
        // cells are refilled when it next opens.
        _collections.ForgetCollectionCards(_model.Id);
        if (_uiSystem.GetMenuController<CollectionsListMenuController>() is { View.IsVisible: true } list)
            list.RefreshIndicators(_model.Id);
    }
}
