/*
 * Tests the developer shortcut that claims the reward whose id is set in rewardId. A recorded
 * rewards system offers one reward, FRIENDS_1, whose claim answers at once through one of its two
 * callbacks, and the test compares the log line that follows.
 */
using Duskwold.Modules.FriendshipRewards.Domain;
using Duskwold.Modules.FriendshipRewards.UseCases;
using Duskwold.Tests.Save;

namespace Duskwold.Tests.Modules.FriendshipRewards;

/// <summary>The developer's claim of a chosen friendship reward, the server's answer logged.</summary>
public sealed class FriendshipRewardsShortcutsTests
{
    [Theory]
    [InlineData("FRIENDS_1", 0, "#FRIENDSHIP_REWARDS_HACKS# reward claimed SUCCESS [{\"type\":\"gems\"}]")]
    [InlineData("FRIENDS_1", 41267, "#FRIENDSHIP_REWARDS_HACKS# reward claimed FAIL 41267")]
    [InlineData("NONE", 0, null)]
    public void A_claim_logs_the_servers_answer_and_an_unknown_reward_sends_nothing(string chosen, int refusal, string? line)
    {
        var journal = new List<string>();
        var reward = Recorder.Create<IFriendshipRewardController>(journal);
        var model = Recorder.Create<IFriendshipRewardModel>(journal);
        Recorder.Of(model).Answers["get_Id"] = _ => "FRIENDS_1";
        Recorder.Of(reward).Answers["get_Model"] = _ => model;
        // A refusal of 0 stands for success and calls the first callback with the prizes; another
        // number goes to the second callback as the error code.
        Recorder.Of(reward).Answers["ClaimReward"] = args =>
        {
            if (refusal == 0)
                ((Action<string>)args[0]!)("[{\"type\":\"gems\"}]");
            else
                ((Action<int>)args[1]!)(refusal);
            return null;
        };
        var rewards = Recorder.Create<IFriendshipRewardsSystem>(journal);
        Recorder.Of(rewards).Answers["GetFriendshipRewards"] = _ => new[] { reward };
        // An unknown id finds null, so with NONE no claim is made and nothing is logged.
        Recorder.Of(rewards).Answers["FindFriendshipRewardById"] = args => (string)args[0]! == "FRIENDS_1" ? reward : null;
        var log = new Duskwold.Engine.Log();
        var logged = new List<string>();
        log.MessageLogged += entry => logged.Add(entry.Message);
        var shortcuts = new FriendshipRewardsShortcuts(rewards, log) { rewardId = chosen };

        shortcuts.ClaimReward();

        // The list of ids comes from the rewards system and does not depend on the chosen one.
        Assert.Equal(["FRIENDS_1"], shortcuts.RewardIds);
        Assert.Equal(line == null ? [] : [line], logged);
    }
}
