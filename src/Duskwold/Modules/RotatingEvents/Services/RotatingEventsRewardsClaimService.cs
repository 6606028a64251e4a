/*
 * Sends one reward claim to the server and presents what was won. ClaimReward picks and fills the
 * call, then the answer leads to Claimed or Failed, and both end in the caller's callback. No
 * claim state is kept here: RotatingEventsSystem checks that the step can be claimed and blocks a
 * second claim in flight before it calls in.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Platform.Analytics;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.RotatingEvents;
using Duskwold.Server.Model;
using Duskwold.Modules.UserInterface.Domain;

namespace Duskwold.Modules.RotatingEvents.Services;

/// <summary>
/// Claims a step from the server behind the waiting popup. The server checks the claim and answers the updated user
/// record, whose claimed lists are how the step shows as claimed; nothing is marked here. Gems are credited by the
/// server, so a resource step only animates them; a hero step plays the chest opening, any other the rewards menu.
/// </summary>
public sealed class RotatingEventsRewardsClaimService : IRotatingEventsRewardsClaimService
{
    public const string ItemType = "RotatingEvent";
    public const string SourceId = "Event";
    public const string HeroChestId = "sun";

    [Inject] private DuskwoldUserModel _user = null!;
    [Inject] private CallFactory _callFactory = null!;
    [Inject] private IPurchasePopups _popups = null!;
    [Inject] private ICurrencyRewardGrants _currencyRewards = null!;
    [Inject] private IAnalyticsProvider _analytics = null!;
    [Inject] private IChestRewardsService _chestRewards = null!;
    [Inject] private IRewardScreens _rewardScreens = null!;
    [Inject] private Log _log = null!;
    [Inject] private IOpenScreens? _menus = null;

    /// <summary>
    /// The callback has to be reached on success and on failure alike, because RotatingEventsSystem
    /// clears the reward's in-flight mark in it; a path that skipped it would leave later claims of
    /// that reward refused until Dispose.
    /// </summary>
    public void ClaimReward(IRotatingEventRewardStaticModel reward, Action<bool> onRewardClaimed)
    {
        // Every category other than premium goes out as a regular claim.
        CallClaimEventReward? call = reward.Category == RotatingEventsConstants.CATEGORY_PREMIUM
            ? _callFactory.Create<CallClaimPremiumEventReward>()
            : _callFactory.Create<CallClaimRegularEventReward>();
        // No popup is open yet on this path, so Failed runs directly and the callback fires before
        // ClaimReward returns.
        if (call == null)
        {
            Failed(reward, onRewardClaimed);
            return;
        }
        // The event id comes from the user record at the moment of the claim, not from the reward.
        // Both fields are set before ShowWaiting, whose callback sends the call.
        call.EventID = _user.rotating_event_id;
        call.RewardIds = reward.Id;
        _popups.ShowWaiting(() => call.Call(
            _ => Claimed(reward, call, onRewardClaimed),
            _ => _popups.HideWaiting(() => Failed(reward, onRewardClaimed))));
    }

    private void Claimed(IRotatingEventRewardStaticModel reward, CallClaimEventReward call, Action<bool> onRewardClaimed)
    {
        // The category sits in the middle: a category X gives "RotatingEventXRewards".
        var itemId = ItemType + reward.Category + "Rewards";
        // Tests the translated InternalId rather than the reward type, so only gems are reported
        // here.
        if (reward.InternalId == CurrencyConstants.CURRENCY_GEMS)
        {
            _analytics.SendEvent(new ResourceEvent(EType.Addition, ItemType, itemId, reward.Amount, CurrencyConstants.CURRENCY_GEMS));
        }
        _popups.HideWaiting(() =>
        {
            // The presentation is started before the callback, so it comes ahead of the system's
            // claimed event.
            HandOut(reward, call.prizes, itemId);
            onRewardClaimed(true);
        });
    }

    private void HandOut(IRotatingEventRewardStaticModel reward, List<GachaPrizesModel> prizes, string itemId)
    {
        switch (RotatingEventRewardUtils.ToRotatingEventReward(reward.Type))
        {
            case eRotatingEventReward.RESOURCE:
                // With no menus or no listening rewards board the source is null, and the grant is
                // still made.
                var source = _menus?.GetListeningMenus<IRotatingEventsRewardsBoard>().FirstOrDefault()?.RewardsBoardSource;
                _ = _currencyRewards.GiveRewardSimulatePremium(new CurrencyRewardCreateInfo(reward.InternalId, reward.Amount, source, SourceId, ItemType, itemId), null);
                break;
            case eRotatingEventReward.HERO:
                // Hero and default steps show the prizes of the server's answer; the resource step
                // above uses the reward's own amount.
                _rewardScreens.ShowChestOpening(HeroChestId, ItemType, itemId, _chestRewards.CreateChestRewards(prizes), null);
                break;
            default:
                _rewardScreens.ShowRewards(_chestRewards.CreateChestRewards(prizes), ItemType, itemId, null);
                break;
        }
    }

    private void Failed(IRotatingEventRewardStaticModel reward, Action<bool> onRewardClaimed)
    {
        _log.Error("#ROTATING EVENTS# Error while claiming reward " + reward.Id);
        onRewardClaimed(false);
    }
}
