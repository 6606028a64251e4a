/*
 * Builds the reward controllers from the configuration at Initialize and answers lookups from them
 * until Dispose empties the set. Before Initialize and after Dispose there are no rewards, so the
 * lookups return null.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.Friends.Domain;
using Duskwold.Modules.FriendshipRewards.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.FriendshipRewards.Services;

/// <summary>One controller per row of the "friendshipRewards" table, in the table's order (not sorted by friends).</summary>
public sealed class FriendshipRewardsSystem : IFriendshipRewardsSystem
{
    [Inject] private DuskwoldGameStaticModel _staticModel = null!;
    [Inject] private DuskwoldGameDynamicModel _dynamicModel = null!;
    [Inject] private FriendshipRewardsRemoteService _remote = null!;
    [Inject] private IFriendshipRewardsEventsListener _events = null!;
    [Inject] private IFriendsService _friends = null!;

    /// <summary>
    /// Keyed by reward id. "Next" and "last" rely on enumeration following insertion, which holds
    /// while entries are only added or cleared together; removing single ones could disturb it.
    /// </summary>
    private readonly Dictionary<string, IFriendshipRewardController> _controllers = [];

    public void Initialize()
    {
        // Starting again rebuilds from the current table instead of keeping controllers of old
        // rows.
        _controllers.Clear();
        foreach (var id in _staticModel.friendshipRewards.Keys)
        {
            if (_staticModel.GetFriendshipReward(id) is not { } row)
            {
                FrameworkLog.Error("#FRIENDSHIP REWARD FACTORY# monster static model not found " + id);
                // A missing row costs only its own reward; the rest still load.
                continue;
            }
            var model = new FriendshipRewardModel(_dynamicModel, new FriendshipRewardStaticModel(row));
            _controllers[id] = new FriendshipRewardController(model, _remote, _events, _friends);
        }
    }

    public void Dispose() => _controllers.Clear();

    /// <summary>
    /// True for an empty set as well, which sends GetNextOrLastFriendshipReward to LastOrDefault
    /// and so to null.
    /// </summary>
    public bool HasAllRewardsClaimed() => _controllers.Values.All(c => c.Model.IsClaimed);

    public IFriendshipRewardController? GetNextFriendshipReward() => _controllers.Values.FirstOrDefault(c => !c.Model.IsClaimed);

    /// <summary>
    /// With rewards A, B and C and only A claimed this gives B; with all three claimed it gives C.
    /// </summary>
    public IFriendshipRewardController? GetNextOrLastFriendshipReward() =>
        HasAllRewardsClaimed() ? _controllers.Values.LastOrDefault() : GetNextFriendshipReward();

    public IFriendshipRewardController? FindFriendshipRewardById(string id) => _controllers.GetValueOrDefault(id);

    public IReadOnlyCollection<IFriendshipRewardController> GetFriendshipRewards() => _controllers.Values;
}
