/*
 * Checks the text that FriendsExchangeShortcuts logs for a friend's duplicate cards and for the
 * incoming and outgoing exchanges. Shortcuts() scripts a recorded IExchangeService, either with
 * one entry of each sort or with nothing, and gathers the log's messages in a list. The test runs
 * the three prints in turn and compares that list with the expected texts.
 */
using Duskwold.Modules.PlayerExchange.Domain;
using Duskwold.Modules.PlayerExchange.UseCases;
using Duskwold.Tests.Save;

namespace Duskwold.Tests.Modules.PlayerExchange;

/// <summary>The developer's prints of the exchanges: a friend's cards held twice or more, and the incoming and
/// outgoing exchanges with both offers, each side in its order.</summary>
public sealed class FriendsExchangeShortcutsTests
{
    private static readonly ExchangeOfferModel Scales = new() { OfferType = eExchangeOfferType.PurpleScales, Amount = 10 };
    private static readonly ExchangeOfferModel Card = new() { OfferType = eExchangeOfferType.Collectable, Extra = "CARD_7", Amount = 1 };

    private static (FriendsExchangeShortcuts, List<string>) Shortcuts(bool any)
    {
        var exchanges = Recorder.Create<IExchangeService>([]);
        IExchangeModel[] incoming = any ? [new ExchangeModel("m1", "P-ALDRIC", "ALDRIC#1000", "", 0, eExchangeState.RECEIVED, eExchangeType.Incoming, Scales, Card)] : [];
        IExchangeModel[] outgoing = any ? [new ExchangeModel("P-BRENNA", "P-BRENNA", "BRENNA#2000", "", 0, eExchangeState.SENT, eExchangeType.Outgoing, Scales, Card)] : [];
        Recorder.Of(exchanges).Answers["GetIncomingExchanges"] = _ => incoming;
        Recorder.Of(exchanges).Answers["GetOutgoingExchanges"] = _ => outgoing;
        // The inventory is handed over through the success callback, the second argument, and not
        // returned. It is invoked at once, so the print has finished when the call returns.
        Recorder.Of(exchanges).Answers["GetFriendInventory"] = args =>
        {
            // CARD_7 is held three times and is printed; CARD_8 is held once, so it must not
            // appear among the duplicates.
            IFriendItemModel[] items = any ? [new FriendItemModel("CARD_7", "i1", 3), new FriendItemModel("CARD_8", "i2", 1)] : [];
            ((Action<IFriendInventoryModel>)args[1]!)(new FriendInventoryModel(items));
            return null;
        };
        var log = new Duskwold.Engine.Log();
        var logged = new List<string>();
        log.MessageLogged += entry => logged.Add(entry.Message);
        return (new FriendsExchangeShortcuts(exchanges, log) { friendId = "P-ALDRIC" }, logged);
    }

    /// <summary>
    /// The side that made the proposal comes first: the friend's offer in an incoming exchange, the
    /// player's in an outgoing one.
    /// </summary>
    [Theory]
    [InlineData(false, "friend has no duplicated items", "no incoming exchanges", "no outgoing exchanges")]
    [InlineData(true, "---- DUPLICATED ITEMS ----\nCARD_7",
        "---- INCOMING EXCHANGES ----\n\tFriend: P-ALDRIC\n\tFriend offer: Collectable\n\tPlayer offer: PurpleScales",
        "---- OUTGOING EXCHANGES ----\n\tFriend: P-BRENNA\n\tPlayer offer: PurpleScales\n\tFriend offer: Collectable")]
    public void The_prints_list_the_duplicates_and_the_exchanges_or_say_there_are_none(bool any, string duplicates, string incoming, string outgoing)
    {
        var (shortcuts, logged) = Shortcuts(any);

        shortcuts.PrintFriendDuplicatedItems();
        shortcuts.PrintIncomingExchangeRequests();
        shortcuts.PrintOutgoingExchanges();

        // Each print logs exactly one message, even when it has several lines, and the messages
        // keep the order of the calls.
        Assert.Equal([duplicates, incoming, outgoing], logged);
    }
}
