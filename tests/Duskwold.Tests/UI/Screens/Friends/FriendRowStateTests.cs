using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.PlayerExchange.Domain;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.UI.Screens.Friends.Services;

namespace Duskwold.Tests.UI.Screens.Friends;

/// <summary>
/// Where a friend's row says the exchange with that friend stands: an answer before a proposal received before one
/// sent, the exchange shown following the same order; exchanges with other players do not count.
/// </summary>
public sealed class FriendRowStateTests
{
    private const string Friend = "friend-1";

    [Theory]
    [InlineData(eExchangeState.ACCEPTED, true, false, eFriendListItemState.EXCHANGE_REQUEST_RESPONSE_ACCEPTED, "answer")]
    [InlineData(eExchangeState.REJECTED, false, true, eFriendListItemState.EXCHANGE_REQUEST_RESPONSE_REJECTED, "answer")]
    [InlineData(eExchangeState.CANCELED, true, true, eFriendListItemState.EXCHANGE_REQUEST_RESPONSE_REJECTED, "answer")]
    [InlineData(null, true, true, eFriendListItemState.EXCHANGE_REQUEST_RECEIVED, "received")]
    [InlineData(null, false, true, eFriendListItemState.EXCHANGE_REQUEST_SENT, "sent")]
    [InlineData(null, false, false, eFriendListItemState.FRIEND_NOT_EXCHANGING, "")]
    public void The_row_shows_the_answer_before_a_proposal_received_before_one_sent(eExchangeState? answer, bool received, bool sent,
        eFriendListItemState expected, string exchangeId)
    {
        // every list also holds an exchange with another player, which this friend's row never shows
        IExchangeModel[] Of(string id, eExchangeState state, bool mine) =>
            mine ? [Exchange("other-" + id, "friend-2", state), Exchange(id, Friend, state)] : [Exchange("other-" + id, "friend-2", state)];
        var exchanges = Fake.Of<IExchangeService>(
            ("GetResponseExchanges", Of("answer", answer ?? eExchangeState.ACCEPTED, answer != null)),
            ("GetIncomingExchanges", Of("received", eExchangeState.RECEIVED, received)),
            ("GetOutgoingExchanges", Of("sent", eExchangeState.SENT, sent)));
        var friend = Fake.Of<IFriendModel>(("Id", Friend), ("Nick", "BERT#0001"), ("Avatar", ""), ("Jewel", "ruby"));

        var row = new FriendUIModel(friend, exchanges);

        Assert.Equal((expected, exchangeId), (row.State, row.ExchangeId));
    }

    private static IExchangeModel Exchange(string id, string friendId, eExchangeState state) =>
        Fake.Of<IExchangeModel>(("ExchangeId", id), ("FriendId", friendId), ("State", state));
}
