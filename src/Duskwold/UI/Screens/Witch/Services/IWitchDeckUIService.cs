namespace Duskwold.UI.Screens.Witch.Services;

/// <summary>The witch's minor deck as her deck screen reads and changes it.</summary>
public interface IWitchDeckUIService
{
    /// <summary>Every kind of the minor deck, those with no card too, in the arcana's order.</summary>
    IReadOnlyList<IWitchCardUIModel> GetCardUIModels();

    int GetCardAmountInDeck(string cardID);

    /// <summary>Fuses one full stack of the kind; a refused fusion is logged and changes nothing.</summary>
    void Merge(string cardId);

    /// <summary>The number after the x of a card id ("x3" is 3); 0 for an id without one.</summary>
    int GetCardMultiplier(string cardId);
}
