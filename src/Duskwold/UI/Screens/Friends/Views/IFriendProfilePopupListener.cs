/*
 * Receives the friend profile popup's presses, identified by the friend's nick or by an exchange
 * id.
 */
namespace Duskwold.UI.Screens.Friends.Views;

/// <summary>The friend profile popup's buttons.</summary>
public interface IFriendProfilePopupListener
{
    void OnTradeButtonPressed(string nick);

    void OnRemoveButtonPressed(string friendNick);

    /// <summary>
    /// Takes the exchange's id, not a nick.
    /// </summary>
    void OnTradeResultButtonPressed(string exchangeId);

    void OnCancelButtonPressed(string friendNick);
}
