/*
 * Prepares a quest claim that identifies its target by variant and holds the resulting reward.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.Quests;

/// <summary>Claims a server-resolved quest's reward.</summary>
public class CallQuestsClaim : CallSessionAtCreation
{
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;
    [Inject] private IGameDynamicModel _dynamicData = null!;
    public IGameDynamicModel dynamicData => _dynamicData;
    /// <summary>
    /// Created together with the call, and its gacha list starts empty, so both can be read without
    /// null checks.
    /// </summary>
    public QuestGachaReward questGachaReward = new();

    public CallQuestsClaim() => command = "/Quests/Claim";

    public void SetVariant(string variant) => AddParameter("variant", variant);
}
