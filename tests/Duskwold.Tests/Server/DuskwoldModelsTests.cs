/*
 * Checks how reply JSON lands in the server-fed models: PopulateObject writes into an instance
 * that already exists, and the assertions compare what it held before and after. Tests of the
 * dynamic model share the one built in the constructor, which xUnit runs anew for each test, so
 * nothing from one reply text carries over to another test. Two tests build a container from the
 * installers instead, because there the bindings are under test as well. No engine, transport or
 * server takes part.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Json;
using Duskwold.Server.Model;

namespace Duskwold.Tests.Server;

/// <summary>The game's own members of the server-fed models, filled from reply text as the call layer fills them.</summary>
public sealed class DuskwoldModelsTests
{
    private readonly JsonSystem _json = new(new JsonTypeBinder());
    private readonly DuskwoldGameDynamicModel _dynamic;

    public DuskwoldModelsTests()
    {
        // The model is built by a container so that its dependencies are supplied; the JSON system
        // bound here is the same instance the tests populate with.
        var container = new DiContainer();
        container.Bind<IJsonSystem>().FromInstance(_json);
        _dynamic = container.Instantiate<DuskwoldGameDynamicModel>();
    }

    [Fact]
    public void The_app_wide_models_give_one_user_model_under_both_its_types()
    {
        var container = new DiContainer();
        container.Install(new DIJsonInstaller());
        container.Install(new DuskwoldGlobalGameDataInstaller());
        // With two separate instances, a reply filled in through one type would not be seen by
        // code that resolved the other.
        Assert.Same(container.Resolve<DuskwoldUserModel>(), container.Resolve<UserModel>());
    }

    [Fact]
    public void Friendship_rewards_are_merged_into_the_one_map_a_holder_keeps()
    {
        _json.PopulateObject("""{"friendshipRewards":{"A":{"id":"A","claimed":false}}}""", _dynamic);
        var held = _dynamic.FriendshipRewards!;
        var a = held["A"];

        // Three ways to lose a held map: a reply without A must leave A in place, a repeated A
        // must update the object already there, and a null must not clear anything.
        _json.PopulateObject("""{"friendshipRewards":{"B":{"id":"B","claimed":false}}}""", _dynamic);
        _json.PopulateObject("""{"friendshipRewards":{"A":{"id":"A","claimed":true}}}""", _dynamic);
        _json.PopulateObject("""{"friendshipRewards":null}""", _dynamic);

        // Reference checks, because code that took the map or a row earlier must see the new
        // claimed value without reading the model again.
        Assert.Same(held, _dynamic.FriendshipRewards);
        Assert.Equal(["A", "B"], held.Keys.Order());
        Assert.Same(a, held["A"]);
        Assert.True(a.claimed);
    }

    [Fact]
    public void Exchanges_read_as_empty_maps_when_a_reply_leaves_them_out_or_clears_them()
    {
        // No reply has come yet, so this shows that both levels exist from construction.
        Assert.Empty(_dynamic.Exchanges!.sent!);

        _json.PopulateObject("""{"exchanges":{"received":{"x1":{"senderId":"u2","offerId":"wood","offerAmount":5}}}}""", _dynamic);
        Assert.Empty(_dynamic.Exchanges!.sent!);
        var exchange = _dynamic.Exchanges.received!["x1"];
        // The reply has no needAmount, so it reads 0, and the texts it leaves out keep their
        // preset values instead of null.
        Assert.Equal(("u2", "wood", 5, 0), (exchange.senderId, exchange.offerId, exchange.offerAmount, exchange.needAmount));
        Assert.Equal(("PLACEHOLDER_NICK", "defaultAvatar"), (exchange.senderNick, exchange.receiverAvatar));

        // Null is tried at both levels, on each map and on the whole object. Unlike the friendship
        // rewards, a null here does clear: x1 is gone afterwards.
        _json.PopulateObject("""{"exchanges":{"sent":null,"received":null}}""", _dynamic);
        Assert.Empty(_dynamic.Exchanges!.sent!);
        Assert.Empty(_dynamic.Exchanges.received!);
        _json.PopulateObject("""{"exchanges":null}""", _dynamic);
        Assert.Empty(_dynamic.Exchanges!.received!);
    }

    [Fact]
    public void The_rotating_event_is_absent_until_the_server_assigns_one()
    {
        Assert.Null(_dynamic.RotatingEvent);

        // The finish time 4102444800 is above 2147483647, so it would not fit a 32-bit signed
        // field.
        _json.PopulateObject("""{"rotatingEvent":{"id":"e7","template_id":"EVENT_A","startTimestamp":100,"showTimestamp":90,"finishTimestamp":4102444800}}""", _dynamic);

        var current = _dynamic.RotatingEvent!;
        Assert.Equal(("e7", "EVENT_A", 100L, 90L, 4102444800L),
            (current.id, current.template_id, current.startTimestamp, current.showTimestamp, current.finishTimestamp));
    }

    /// <summary>
    /// Null and empty text give no ids; other text gives one id more than it has commas. "R1,,R2"
    /// has two commas and gives three ids, the middle one empty.
    /// </summary>
    [Theory]
    [InlineData("", new string[0])]
    [InlineData(null, new string[0])]
    [InlineData("R1", new[] { "R1" })]
    [InlineData("R1,,R2", new[] { "R1", "", "R2" })]
    [InlineData(" R1, R2", new[] { " R1", " R2" })]
    [InlineData("R1,", new[] { "R1", "" })]
    public void Claimed_reward_texts_split_at_every_comma_untrimmed(string? text, string[] ids)
    {
        var user = new DuskwoldUserModel { rotating_events_claimed_rewards = text!, rotating_events_claimed_premium_rewards = text! };

        Assert.Equal(ids, user.RotatingEventsClaimedRewards);
        Assert.Equal(ids, user.RotatingEventsClaimedPremiumRewards);
    }

    [Fact]
    public void A_player_record_fills_the_rotating_event_claims()
    {
        var user = new DuskwoldUserModel();

        // The premium claims are left out of this record, and their list must still read as empty.
        _json.PopulateObject("""{"rotating_event_id":"e7","rotating_events_claimed_rewards":"a,b","rotating_events_last_claimed_event_ranking":"e6"}""", user);

        Assert.Equal(("e7", "e6"), (user.rotating_event_id, user.rotating_events_last_claimed_event_ranking));
        Assert.Equal(["a", "b"], user.RotatingEventsClaimedRewards);
        Assert.Empty(user.RotatingEventsClaimedPremiumRewards);
    }

    [Fact]
    public void Replies_fill_the_inbox_and_friends_with_the_games_rows_and_a_friend_is_found_by_id()
    {
        // The JSON system and the models as the app-wide context binds them.
        var container = new DiContainer();
        container.Install(new DIJsonInstaller());
        container.Install(new DuskwoldGlobalGameDataInstaller());
        var json = container.Resolve<IJsonSystem>();
        var dynamic = container.Resolve<DuskwoldGameDynamicModel>();

        // The friend "a" has two names that differ only in case. The values 5 and 7 must reach
        // separate members; matching without regard to case would let one overwrite the other.
        json.PopulateObject("""
            {"inbox":{"messages":{"m1":{"id":"m1","type":"EXCHANGE","exchange_data":{"senderId":"u2","offerId":"wood","offerAmount":3}},
                                  "m2":{"id":"m2","type":"MESSAGE"}}},
             "friends":{"friends":{"a":{"id":"u9","Nick":"ann","jewel":"ruby","lastConnection":5,"LastConnection":7},
                                   "b":{"id":"u8","Nick":"bob"}}}}
            """, dynamic);

        var messages = dynamic.inbox.DuskwoldMessages.ToDictionary();
        Assert.Equal(["m1", "m2"], messages.Keys.Order());
        Assert.Equal(("u2", "wood", 3), (messages["m1"].exchange_data.senderId, messages["m1"].exchange_data.offerId, messages["m1"].exchange_data.offerAmount));
        // m2 came without exchange_data, yet the object is there with its preset values, so
        // readers need no null check.
        Assert.Equal(("PLACEHOLDER_NICK", 0), (messages["m2"].exchange_data.senderNick, messages["m2"].exchange_data.offerAmount));
        Assert.Equal(Message.MessageType.EXCHANGE, dynamic.inbox.messages["m1"].GetMessageType());

        // The search goes by the id inside the row, not by the map key: u9 sits under "a". Case
        // counts, so "U9" finds nothing, and a miss gives null instead of throwing.
        var ann = dynamic.friends.GetFriendById("u9")!;
        Assert.Equal(("ann", "ruby", 5, 7), (ann.Nick, ann.jewel, ann.lastConnection, ann.LastConnection));
        Assert.Same(dynamic.friends.friends["b"], dynamic.friends.GetFriendById("u8"));
        Assert.Null(dynamic.friends.GetFriendById("U9"));
        Assert.Null(dynamic.friends.GetFriendById("nobody"));
    }
}
