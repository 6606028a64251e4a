/*
 * Opens the card popup for a card id. ShowMenu gets the card's model and its rarity info from the
 * models service and hands them to the menu before showing it, so the popup opens already filled.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.UI.Screens.Collections.Services;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Collections.Views;

public sealed class CollectionCardsInfoPopupController(CollectionCardsInfoPopup menu) : DuskwoldMenuController<CollectionCardsInfoPopup>(menu)
{
    [Inject] private ICollectionUIModelsService _models = null!;

    public void ShowMenu(string cardId)
    {
        if (_models.GetCardModel(cardId) is { } card)
            menu.SetData(card, _models.GetCardInfoUIModel(cardId));
        else
            FrameworkLog.Error("Card with id " + cardId + " does not exist. Couldn't find its UI model");
        ShowMenu();
    }
}
