/*
 * Writes three developer reports to the log: a friend's cards held more than once, and the
 * incoming and outgoing exchanges. The duplicates report arrives through a callback from the
 * exchange service, while the two exchange reports read their lists at once and share one private
 * formatter.
 */
using System.Text;
using Duskwold.Engine;
using Duskwold.Modules.PlayerExchange.Domain;

namespace Duskwold.Modules.PlayerExchange.UseCases;

/// <summary>A developer's look at the exchanges: the cards a friend (chosen by user id) holds twice or more, and the
/// exchanges offered to the player and those the player sent, each with both offers.</summary>
public sealed class FriendsExchangeShortcuts(IExchangeService exchanges, Log log)
{
    /// <summary>
    /// Must be set before the duplicates report is run; the exchange reports ignore it.
    /// </summary>
    public string friendId = "";

    public void PrintFriendDuplicatedItems() =>
        exchanges.GetFriendInventory(friendId, inventory =>
        {
            // An amount of 1 is left out, so a card held three times is listed once, by its
            // template id and without the count.
            var duplicated = inventory.Items.Where(item => item.Amount > 1).ToList();
            log.Info(duplicated.Count == 0
                ? "friend has no duplicated items"
                : "---- DUPLICATED ITEMS ----" + string.Concat(duplicated.Select(item => "\n" + item.TemplateId)));
        }, null);

    public void PrintIncomingExchangeRequests() =>
        Print(exchanges.GetIncomingExchanges(), "incoming", exchange => [("Friend offer", exchange.FriendOffer), ("Player offer", exchange.PlayerOffer)]);

    public void PrintOutgoingExchanges() =>
        Print(exchanges.GetOutgoingExchanges(), "outgoing", exchange => [("Player offer", exchange.PlayerOffer), ("Friend offer", exchange.FriendOffer)]);

    /// <summary>
    /// The callback decides which offer comes first, so each direction leads with the side that
    /// made the request.
    /// </summary>
    private void Print(IEnumerable<IExchangeModel> list, string kind, Func<IExchangeModel, (string Side, IExchangeOfferModel Offer)[]> offers)
    {
        // Copied to a list so the sequence is enumerated only once for both the count and the
        // loop.
        var all = list.ToList();
        if (all.Count == 0)
        {
            log.Info("no " + kind + " exchanges");
            return;
        }
        var text = new StringBuilder("---- " + kind.ToUpperInvariant() + " EXCHANGES ----");
        foreach (var exchange in all)
        {
            text.Append("\n\tFriend: ").Append(exchange.FriendId);
            foreach (var (side, offer) in offers(exchange))
                text.Append("\n\t").Append(side).Append(": ").Append(offer.OfferType.ToString());
        }
        log.Info(text.ToString());
    }
}
