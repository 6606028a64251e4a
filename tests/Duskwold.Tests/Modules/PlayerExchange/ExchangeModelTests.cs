/*
 * Checks how stored exchange data and inbox messages turn into what the player sees. The small
 * tables come first: stored kind to offer type, offer type to request name, message type to state.
 * The later tests pass one sample exchange through ExchangeModelBuilder.Build, with the player as
 * sender, then as receiver, then with and without a matching friend. The calls under test are
 * static ones on plain data, so no container or connection is set up.
 */
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.PlayerExchange.Domain;
using Duskwold.Modules.PlayerExchange.Services;
using Duskwold.Server.Model;

namespace Duskwold.Tests.Modules.PlayerExchange;

/// <summary>The server's exchange data and inbox messages read from the player's side.</summary>
public sealed class ExchangeModelTests
{
    private sealed record Friend(string Id, string Nick, string Avatar, string Jewel, int LastTimeConnection) : IFriendModel;

    /// <summary>
    /// Builds a new object on each call, so a test can overwrite the ids on its own copy.
    /// </summary>
    private static ExchangeDynamicModel Scales_for_an_owl() => new()
    {
        senderId = "player-1", senderNick = "ANNA#1234", senderAvatar = "avatar_lady",
        receiverId = "P-ALDRIC", receiverNick = "ALDRIC#1000", receiverAvatar = "avatar_monk",
        offerType = "purple_scale", offerId = "purple_scale", offerAmount = 10,
        needType = "item", needId = "CARD_OWL", needAmount = 1,
    };

    /// <summary>
    /// Stored text and member names are separate vocabularies: "Jewels" is a member name, not a
    /// stored key, so it falls back to PurpleScales just as empty or null text does.
    /// </summary>
    [Theory]
    [InlineData("resource", eExchangeOfferType.Jewels)]
    [InlineData("item", eExchangeOfferType.Collectable)]
    [InlineData("purple_scale", eExchangeOfferType.PurpleScales)]
    [InlineData("", eExchangeOfferType.PurpleScales)]
    [InlineData(null, eExchangeOfferType.PurpleScales)]
    [InlineData("Jewels", eExchangeOfferType.PurpleScales)]
    public void The_stored_kind_reads_by_its_own_table_and_anything_else_is_purple_scales(string? stored, eExchangeOfferType expected) =>
        Assert.Equal(expected, ExchangeOfferKinds.FromStored(stored));

    [Fact]
    public void The_request_sends_each_kind_by_its_member_name() =>
        Assert.Equal(["PurpleScales", "Jewels", "Collectable"], Enum.GetValues<eExchangeOfferType>().Select(ExchangeOfferKinds.ToWire));

    /// <summary>
    /// The "8" row guards matching by name: Enum.TryParse would accept digits as a numeric value,
    /// while here they must give UNKNOWN.
    /// </summary>
    [Theory]
    [InlineData("EXCHANGE", eExchangeState.RECEIVED)]
    [InlineData("EXCHANGE_REJECT", eExchangeState.REJECTED)]
    [InlineData("EXCHANGE_ACCEPT", eExchangeState.ACCEPTED)]
    [InlineData("EXCHANGE_CANCEL", eExchangeState.CANCELED)]
    [InlineData("FRIEND_REQUEST", eExchangeState.UNKNOWN)]
    [InlineData("8", eExchangeState.UNKNOWN)]
    public void An_answer_state_follows_its_message_type_by_name(string type, eExchangeState expected) =>
        Assert.Equal(expected, ExchangeIncomingService.StateOf(new Message { type = type }));

    [Fact]
    public void The_sender_gives_the_offer_and_the_receiver_the_need()
    {
        // The friend is the receiver here, so FriendId comes from receiverId, the offer fields
        // fill PlayerOffer and the need fields fill FriendOffer, with needId as its Extra.
        var sent = ExchangeModelBuilder.Build("m1", playerIsSender: true, eExchangeState.ACCEPTED, null, Scales_for_an_owl(), 77);
        Assert.Equal(("P-ALDRIC", eExchangeType.Outgoing, 77), (sent.FriendId, sent.ExchangeType, sent.Timestamp));
        Assert.Equal((eExchangeOfferType.PurpleScales, 10), (sent.PlayerOffer.OfferType, sent.PlayerOffer.Amount));
        Assert.Equal((eExchangeOfferType.Collectable, "CARD_OWL", 1), (sent.FriendOffer.OfferType, sent.FriendOffer.Extra, sent.FriendOffer.Amount));

        var data = Scales_for_an_owl();
        (data.senderId, data.receiverId) = ("P-ANNA", "player-2");
        // With the player receiving, the sides swap: the owl card asked for is what the player
        // would give, and the scales are the friend's.
        var received = ExchangeModelBuilder.Build("m2", playerIsSender: false, eExchangeState.RECEIVED, null, data, 5);
        Assert.Equal(("P-ANNA", "ANNA#1234", eExchangeType.Incoming), (received.FriendId, received.FriendNick, received.ExchangeType));
        Assert.Equal(eExchangeOfferType.Collectable, received.PlayerOffer.OfferType);
        Assert.Equal(eExchangeOfferType.PurpleScales, received.FriendOffer.OfferType);
    }

    [Fact]
    public void A_friend_in_the_list_lends_the_names_and_one_who_left_keeps_what_the_exchange_carries()
    {
        // The nick equals the one in the exchange data and only the avatar differs, so knight or
        // monk tells which source was read.
        var friend = new Friend("P-ALDRIC", "ALDRIC#1000", "avatar_knight", "ruby", 0);
        Assert.Equal(("ALDRIC#1000", "avatar_knight"), Names(ExchangeModelBuilder.Build("m", true, eExchangeState.SENT, friend, Scales_for_an_owl(), 0)));
        Assert.Equal(("ALDRIC#1000", "avatar_monk"), Names(ExchangeModelBuilder.Build("m", true, eExchangeState.SENT, null, Scales_for_an_owl(), 0)));
        Assert.Equal(("PLACEHOLDER_NICK", "defaultAvatar"), Names(ExchangeModelBuilder.Build("m", true, eExchangeState.SENT, null, new ExchangeDynamicModel(), 0)));
    }

    private static (string, string) Names(IExchangeModel model) => (model.FriendNick, model.FriendAvatar);
}
