/*
 * Checks the friends screens' models without a server or a scene: each test builds its own inputs,
 * hands them to a model and reads the model's properties. The user record is made by deserialising
 * JSON, while the services and exchanges are fakes from Fake.Of, given pairs of a member's name
 * and its answer. The small helpers at the top make those inputs, and nothing is kept from one
 * test to the next. The avatar test instead resolves the real AvatarUIModelsService from a
 * container that holds a fake IAvatarService.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Avatars.Domain;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.FriendshipRewards.Domain;
using Duskwold.Modules.PlayerExchange.Domain;
using Duskwold.Server.Model;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.UI.Screens.Friends.Services;
using Newtonsoft.Json;

namespace Duskwold.Tests.UI.Friends;

/// <summary>The friends screens' models over a user record and friends, exchanges and rewards written here.</summary>
public sealed class SocialModelsTests
{
    /// <summary>
    /// Friends differ by id, nick and jewel alone. The fixed "avatar_lady" tells a real friend's
    /// row from a request sent, which shows "defaultAvatar".
    /// </summary>
    private sealed record Friend(string Id, string Nick, string Jewel) : IFriendModel
    {
        public string Avatar => "avatar_lady";
        public int LastTimeConnection => 0;
    }

    /// <summary>
    /// The invitations go in through JSON as a dictionary keyed by full nick, with 1 as the value;
    /// with none given it is empty rather than null, and a nick given twice throws in ToDictionary.
    /// The nick is set afterwards through its Value.
    /// </summary>
    private static UserModel User(string nick, params string[] pendingInvitations)
    {
        var user = JsonConvert.DeserializeObject<UserModel>(JsonConvert.SerializeObject(new
        {
            pending_friend_invitations = pendingInvitations.ToDictionary(n => n, _ => 1),
        }))!;
        user.nick.Value = nick;
        return user;
    }

    private static IExchangeModel Exchange(string id, string friendId, eExchangeState state) =>
        Fake.Of<IExchangeModel>(("ExchangeId", id), ("FriendId", friendId), ("State", state));

    private static IExchangeService Exchanges(IExchangeModel[] response, IExchangeModel[] incoming, IExchangeModel[] outgoing) =>
        Fake.Of<IExchangeService>(("GetResponseExchanges", response), ("GetIncomingExchanges", incoming), ("GetOutgoingExchanges", outgoing));

    /// <summary>
    /// FriendsCount follows the array's length, so two friends against the fixed 50 read as "2/50".
    /// </summary>
    private static IFriendsService Friends(params IFriendModel[] friends) =>
        Fake.Of<IFriendsService>(("GetFriends", friends), ("FriendsCount", friends.Length), ("MaxFriends", 50));

    [Theory]
    [InlineData("GUEST", false, "guest")]
    [InlineData("Guest", false, "guest")]
    [InlineData("", false, "guest")]
    [InlineData("ANNA#1234", true, "ANNA")]
    public void Guest_in_any_case_is_no_nick_and_a_full_nick_gives_the_nick_before_its_number(string fullNick, bool hasNick, string nick)
    {
        var model = new NickUIModel(User(fullNick));
        var widget = new FriendsWidgetUIModel(model, null, Friends(), User(fullNick), Fake.Of<ISocialUIModelsService>());

        // "ANNA#1234" is cut at its number to "ANNA"; an empty nick counts as a guest just as
        // "GUEST" does. The widget's state must follow the nick model's.
        Assert.Equal((hasNick, nick), (model.HasNick, model.Nick));
        Assert.Equal(hasNick ? eNickState.REGISTERED : eNickState.UNREGISTERED, model.State);
        Assert.Equal(hasNick ? eFriendsState.REGISTERED : eFriendsState.UNREGISTERED, widget.State);
    }

    [Fact]
    public void The_friends_and_the_requests_sent_are_listed_together_by_full_nick()
    {
        // CARLA is a pending invitation and not a friend, and the friends are given with ZOE
        // before BRUNO, so the expected order can come only from sorting both sources together.
        var user = User("ANNA#1234", "CARLA#0003");
        var friends = Friends(new Friend("zoe", "ZOE#0002", "Sapphire"), new Friend("bruno", "BRUNO#0001", "ruby"));
        var none = Exchanges([], [], []);
        // The lookup uses Single over the real friends, so asking it for CARLA would throw: a
        // request's row has to be built from the invitation's nick alone.
        var models = Fake.Of<ISocialUIModelsService>(("GetFriendModelByNick", (Fake.Answer)(args =>
            new FriendUIModel(friends.GetFriends().Single(f => f.Nick == (string)args[0]!), none))));

        var widget = new FriendsWidgetUIModel(new NickUIModel(user), null, friends, user, models);
        var listed = widget.Friends.ToList();

        Assert.Equal(["BRUNO#0001", "CARLA#0003", "ZOE#0002"], listed.Select(f => f.FullNick));
        Assert.Equal((eFriendListItemState.FRIEND_REQUEST_SENT, "defaultAvatar", ""), (listed[1].State, listed[1].Avatar, listed[1].JewelSmallIcon));
        // The jewel's name is lowered for the icon, "Sapphire" giving "icon_social_sapphire", and
        // a row without a jewel has an empty icon name. The amount below counts the two friends,
        // not the three rows.
        Assert.Equal(["icon_social_ruby", "", "icon_social_sapphire"], listed.Select(f => f.JewelSmallIcon));
        Assert.Equal("2/50", widget.FriendsAmountFormatted);
    }

    /// <summary>
    /// Where the exchange with a friend stands: an answer before a proposal received before one sent, each list read
    /// for the friend's own exchange only; any answer but an acceptance (a cancellation too) reads as refused.
    /// </summary>
    [Theory]
    [InlineData(eExchangeState.ACCEPTED, true, false, eFriendListItemState.EXCHANGE_REQUEST_RESPONSE_ACCEPTED, "answer")]
    [InlineData(eExchangeState.REJECTED, true, true, eFriendListItemState.EXCHANGE_REQUEST_RESPONSE_REJECTED, "answer")]
    [InlineData(eExchangeState.CANCELED, false, false, eFriendListItemState.EXCHANGE_REQUEST_RESPONSE_REJECTED, "answer")]
    [InlineData(null, true, true, eFriendListItemState.EXCHANGE_REQUEST_RECEIVED, "received")]
    [InlineData(null, false, true, eFriendListItemState.EXCHANGE_REQUEST_SENT, "sent")]
    [InlineData(null, false, false, eFriendListItemState.FRIEND_NOT_EXCHANGING, "")]
    public void A_friends_row_state_and_exchange_follow_the_answer_then_the_proposal_received_then_the_one_sent(eExchangeState? answer, bool received,
        bool sent, eFriendListItemState state, string exchangeId)
    {
        // Zoe's exchange comes first in each list, so a row that took a list's first entry would
        // show "other" instead of Bruno's own id.
        IExchangeModel[] Of(bool mine, string id, eExchangeState kind) => mine ? [Exchange("other", "zoe", kind), Exchange(id, "bruno", kind)] : [Exchange("other", "zoe", kind)];
        // With no answer the ACCEPTED fallback lands on Zoe's exchange only; Bruno's row must not
        // take it for his.
        var exchanges = Exchanges(Of(answer != null, "answer", answer ?? eExchangeState.ACCEPTED), Of(received, "received", eExchangeState.RECEIVED),
            Of(sent, "sent", eExchangeState.SENT));

        var row = new FriendUIModel(new Friend("bruno", "BRUNO#0001", "ruby"), exchanges);

        Assert.Equal((state, exchangeId), (row.State, row.ExchangeId));
    }

    [Theory]
    [InlineData(0, 0f, "0/5")]
    [InlineData(3, 0.6f, "3/5")]
    [InlineData(7, 1f, "7/5")]
    public void A_friendship_rewards_progress_is_clamped_while_its_label_keeps_the_real_count(int friends, float progress, string label)
    {
        var row = Fake.Of<IFriendshipRewardStaticModel>(("FriendsAmount", 5), ("RewardsIds", new[] { "gems", "ruby" }), ("RewardsAmounts", new[] { 20, 3 }));
        var reward = Fake.Of<IFriendshipRewardController>(("Model", Fake.Of<IFriendshipRewardModel>(("StaticModel", row))));

        var model = new FriendsRewardUIModel(reward, Fake.Of<IFriendsService>(("FriendsCount", friends)));

        // With 5 friends asked for, 3 give 3 / 5 = 0.6, while 7 give 1.4, which is held at 1
        // though the label still says "7/5".
        Assert.Equal(progress, model.RewardProgress, 3);
        Assert.Equal(label, model.RewardProgressFormatted);
        // Ids and amounts are two arrays paired by index: "gems" with 20, "ruby" with 3.
        Assert.Equal([("gems", 20d), ("ruby", 3d)], model.Rewards);
    }

    [Fact]
    public void The_unlocked_avatars_are_made_anew_at_each_reading_in_the_same_order()
    {
        var container = new DiContainer();
        IAvatarStaticModel Avatar(string id) => Fake.Of<IAvatarStaticModel>(("Id", id));
        container.BindInstance(Fake.Of<IAvatarService>(("UnlockedAvatars", new[] { Avatar("defaultAvatar"), Avatar("avatar_lady") })));
        container.Bind<IAvatarUIModelsService>().To<AvatarUIModelsService>().AsSingle();
        var avatars = container.Resolve<IAvatarUIModelsService>().GetUnlockedAvatars();

        // Two ToList calls walk the same sequence twice, and each walk makes new models. A caller
        // that matches avatars between readings has to compare Ids, not instances.
        var (first, second) = (avatars.ToList(), avatars.ToList());

        Assert.Equal(["defaultAvatar", "avatar_lady"], first.Select(a => a.Icon));
        Assert.Equal(first.Select(a => a.Id), second.Select(a => a.Id));
        Assert.All(first.Zip(second), pair => Assert.NotSame(pair.First, pair.Second));
    }
}
