namespace Duskwold.UI.Screens.Witch.Services;

/// <summary>The witch's minor deck as her deck screen and the shop's card offers read and change it.</summary>
public interface IWitchDeckUIService
{
    /// <summary>Every kind of the minor deck, those with no card too, in the arcana's order.</summary>
    IReadOnlyList<IWitchCardUIModel> GetCardUIModels();

    /// <summary>The kinds of the usable cards (those the readings draw from), in the arcana's order.</summary>
    IReadOnlyList<IWitchCardUIModel> GetUsableCardUIModels();

    /// <summary>
    /// The usable cards as they would be with the given cards added: the highest multipliers fill the usable deck's
    /// size, one model per kind in the order the kinds are met.
    /// </summary>
    IReadOnlyList<IWitchCardUIModel> SimulateDeckUsableCards(IReadOnlyList<(string CardId, int Amount)> simulatedCards);

    int GetCardAmountInDeck(string cardID);

    /// <summary>Fuses one full stack of the kind; a refused fusion is logged and changes nothing.</summary>
    void Merge(string cardId);

    /// <summary>The number after the x of a card id ("x3" is 3); 0 for an id without one.</summary>
    int GetCardMultiplier(string cardId);
}
