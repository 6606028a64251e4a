namespace Duskwold.UI.Screens.Friends.Services;

/// <summary>The player's social actions; each returns at once and answers through its popups and callbacks.</summary>
public interface ISocialUIService
{
    /// <summary>Sends the trimmed, upper-cased nick under the waiting popup; exactly one callback runs after it hides.</summary>
    void SetNick(string nick, Action? onSuccess, Action? onError);

    void ClaimFriendsReward(string id);

    void AcceptFriendRequest(string nickId);

    void RejectFriendRequest(string nickId);

    /// <summary>A manual refresh of friends and inbox, only while one may be asked.</summary>
    void RefreshSocial();

    bool CanRefreshSocial { get; }

    /// <summary>Proposes the exchange under the waiting popup; success closes TRADE, a refusal shows its code.</summary>
    void SendExchangeRequest(Exchanges.Services.ExchangeData data);

    void AcceptExchangeRequest(string exchangeId);

    void RejectExchangeRequest(string exchangeId);

    /// <summary>Collects what an accepted exchange brought.</summary>
    void ClaimExchangeResources(string exchangeId);

    /// <summary>Takes back the offer of a refused or cancelled exchange.</summary>
    void RecoverExchangeResources(string exchangeId);

    /// <summary>Withdraws the player's own proposal and takes its offer back.</summary>
    void CancelExchange(string exchangeId);

    /// <summary>The daily exchange limit is not reached.</summary>
    bool CanMakeExchange { get; }
}
