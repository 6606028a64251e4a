namespace Duskwold.UI.Screens.Friends.Domain;

/// <summary>The exchange screens as the friends' screens open them (implemented by the exchange screens).</summary>
public interface IExchangeScreens
{
    /// <summary>TRADE with the friend of that full nick while an exchange is left today; else a notice that today's
    /// exchanges are used up.</summary>
    void OpenTrade(string friendNick);

    /// <summary>The exchange of that id; an id the exchange service does not know opens nothing.</summary>
    void OpenExchange(string exchangeId);
}
