namespace Duskwold.UI.Screens.Exchanges.Views;

/// <summary>Told the card the player chose in the card picker, and whose it is.</summary>
public interface ICardSelectionListener
{
    void OnCardSelected(string cardId, bool isOwn);
}
