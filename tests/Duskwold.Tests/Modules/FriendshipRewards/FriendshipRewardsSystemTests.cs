/*
 * Tests which friendship reward comes next, which can be claimed, and when a claim goes out to the
 * server. Rewards turns a short table text, a list of claimed ids and a friends count into the
 * models that the real system and its remote service are resolved over. The listener writes to
 * _told, which stays empty here because no claim is granted.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Json;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.FriendshipRewards.Domain;
using Duskwold.Modules.FriendshipRewards.Services;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Calls;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.Tests.Modules.Improvements;

namespace Duskwold.Tests.Modules.FriendshipRewards;

/// <summary>
/// The friendship rewards over a configuration table ("id:friends" in table order), the server's claimed flags and a
/// friends count. The call factory knows no claim call, so a claim that passes the local check fails with "not
/// implemented": that is how a test sees it was sent.
/// </summary>
public sealed class FriendshipRewardsSystemTests
{
    private readonly List<string> _told = [];

    private sealed class Listener(List<string> told) : IFriendshipRewardsEventsListener
    {
        public void OnFriendshipRewardsClaimed(IFriendshipRewardController controller) => told.Add(controller.Model.Id);
    }

    private FriendshipRewardsSystem Rewards(string table, string claimed, int friends)
    {
        // "F1:1,F5:5" becomes two rows keyed by id. Empty entries are dropped so that an empty
        // table gives no rows instead of one without a number. The dictionary is filled in table
        // order and nothing is removed from it, so it is read back in that order.
        var rows = table.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(row => row.Split(':'))
            .ToDictionary(row => row[0], row => new FriendshipRewardGameStaticModel { id = row[0], friends_amount = int.Parse(row[1]) });
        var dynamicModel = new DuskwoldGameDynamicModel();
        // Every configured reward gets a server entry. An empty claimed text splits into one empty
        // id, which matches none of the rows.
        foreach (var id in rows.Keys)
            dynamicModel.FriendshipRewards![id] = new FriendshipRewardGameDynamicModel { id = id, claimed = claimed.Split(',').Contains(id) };
        var container = new DiContainer();
        container.BindInstance(new DuskwoldGameStaticModel { friendshipRewards = rows });
        container.BindInstance(dynamicModel);
        container.BindInstance(new CallFactory());
        container.BindInstance(Fake.Of<IJsonSystem>());
        container.BindInstance(Fake.Of<IFriendsService>(("FriendsCount", friends)));
        container.BindInstance<IFriendshipRewardsEventsListener>(new Listener(_told));
        container.Bind<FriendshipRewardsRemoteService>().AsSingle();
        container.Bind<FriendshipRewardsSystem>().AsSingle();
        var rewards = container.Resolve<FriendshipRewardsSystem>();
        rewards.Initialize();
        return rewards;
    }

    /// <summary>
    /// In the first row F1 is claimed and 6 friends reach F5 but not F10. With all claimed there is
    /// no next reward, and next-or-last falls back to the last, F10. An empty table counts as all
    /// claimed and has neither.
    /// </summary>
    [Theory]
    [InlineData("F1:1,F5:5,F10:10", "F1", 6, "F5", "F5", false, "F5")]
    [InlineData("F1:1,F5:5,F10:10", "F1,F5,F10", 12, null, "F10", true, "")]
    [InlineData("F1:1,F5:5,F10:10", "", 0, "F1", "F1", false, "")]
    // the table's order holds, not the friends needed
    [InlineData("F10:10,F1:1,F5:5", "", 6, "F10", "F10", false, "F1,F5")]
    [InlineData("", "", 3, null, null, true, "")]
    public void The_next_reward_is_the_first_unclaimed_in_table_order_and_only_reached_ones_can_be_claimed(string table, string claimed, int friends,
        string? next, string? nextOrLast, bool allClaimed, string claimable)
    {
        var rewards = Rewards(table, claimed, friends);

        Assert.Equal(next, rewards.GetNextFriendshipReward()?.Model.Id);
        Assert.Equal(nextOrLast, rewards.GetNextOrLastFriendshipReward()?.Model.Id);
        Assert.Equal(allClaimed, rewards.HasAllRewardsClaimed());
        Assert.Equal(claimable, string.Join(",", rewards.GetFriendshipRewards().Where(r => r.CanBeClaimed).Select(r => r.Model.Id)));
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void A_claim_with_too_few_friends_sends_nothing_and_calls_back_nothing(int friends, bool sent)
    {
        // Five friends are needed: 4 is one short and 5 is just enough.
        var reward = Rewards("F5:5", "", friends).FindFriendshipRewardById("F5")!;
        var answers = new List<string>();

        reward.ClaimReward(prizes => answers.Add("success " + prizes), code => answers.Add("failure " + code));

        // The error code proves that the claim got past the local check; an empty list means that
        // it stopped there without using either callback.
        Assert.Equal(sent ? ["failure " + ErrorCodes.NotImplemented] : [], answers);
        // only a granted claim tells the listener
        Assert.Empty(_told);
    }
}
