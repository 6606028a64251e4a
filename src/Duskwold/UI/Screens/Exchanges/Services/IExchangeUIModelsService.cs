namespace Duskwold.UI.Screens.Exchanges.Services;

/// <summary>The models of the TRADE screens: what either side can offer, and one existing exchange.</summary>
public interface IExchangeUIModelsService
{
    /// <summary>Purple scales, the player's jewel and the empty card slot, in this order.</summary>
    IExchangeResourceListUIModel GetPlayerExchangeResources();

    /// <summary>The same three with the friend's jewel.</summary>
    IExchangeResourceListUIModel GetFriendExchangeResources(Friends.Services.IFriendUIModel friendModel);

    /// <summary>Null when the exchange service does not know the id.</summary>
    IPendingExchangeUIModel? GetExchange(string exchangeId);

    /// <summary>One card, as a card picker hands it back.</summary>
    IExchangeResourceUIModel GetCardResource(string cardId);
}
