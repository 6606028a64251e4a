/*
 * Asks the server to credit cards earned on the device and reduces its answer to one
 * eDeviceRewardGrant. GrantCards fills a CallGrantRewards with the source and cards, sends it, and
 * reports through the callback.
 */
using Duskwold.Engine;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Calls;

namespace Duskwold.Modules.ChestRewards.Services;

/// <summary>Sends "/Item/GrantRewards"; the reply's items update the player's cards in place.</summary>
public sealed class DeviceRewardGrants(CallFactory callFactory, Log log) : IDeviceRewardGrants
{
    public void GrantCards(string sourceType, string sourceId, IReadOnlyDictionary<string, int> cards, Action<eDeviceRewardGrant> answered)
    {
        // With no call to send, the callback runs before GrantCards returns, so callers must be
        // ready for an immediate answer.
        if (callFactory.Create<CallGrantRewards>() is not { } call)
        {
            answered(eDeviceRewardGrant.NotAsked);
            return;
        }
        call.SetSource(sourceType, sourceId);
        call.SetItems(cards);
        call.Call(_ => answered(eDeviceRewardGrant.Granted), failed =>
        {
            // These three codes count as a refusal; any other failure is reported as NotAsked, the
            // same answer as when no call could be created.
            var refused = failed.errorCode is ErrorCodes.RewardsAlreadyGranted or ErrorCodes.RewardsNotGivenThere or ErrorCodes.RewardsUnknownSource;
            log.Warning("#REWARDS# the cards of " + sourceType + " " + sourceId + " were not granted: " + failed.errorCode);
            answered(refused ? eDeviceRewardGrant.Refused : eDeviceRewardGrant.NotAsked);
        });
    }
}
