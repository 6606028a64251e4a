/*
 * Turns a reward id into a server call and its reply into one of two callbacks.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Json;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Calls;

namespace Duskwold.Modules.FriendshipRewards.Services;

/// <summary>Sends the claim; success hands on the reply's prizes as JSON text.</summary>
public sealed class FriendshipRewardsRemoteService
{
    [Inject] private CallFactory _calls = null!;
    [Inject] private IJsonSystem _json = null!;

    public void ClaimReward(string rewardId, Action<string> onSuccess, Action<int> onFailure)
    {
        // With no call to send, the failure callback runs at once, before this method returns.
        if (_calls.Create<ClaimFriendshipRewardCall>() is not { } call)
        {
            onFailure(ErrorCodes.NotImplemented);
            return;
        }
        call.SetId(rewardId);
        // The prizes are read only on success, once the reply has come.
        call.Call(_ => onSuccess(_json.SerializeObject(call.prizes)), failed => onFailure(failed.errorCode));
    }
}
