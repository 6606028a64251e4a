/*
 * Carries out what the multipliers screen asks for by passing it on to the gems, video, statistics
 * and reward services. Whether time can be added is left to the two multiplier services, and the
 * caller gets no result back. Claiming is the one action with a check and an order here: it tests
 * that the reward can be claimed, starts the grants, then tells the video service.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.GemsMultiplier.Domain;
using Duskwold.Modules.VideoMultiplier.Domain;
namespace Duskwold.UI.Screens.ResourceMultipliers.Services;

/// <summary>
/// The multipliers screen's actions. The daily reward of the multiplier's videos is monster eyes
/// ("VIDEO_MULTIPLIER_DAILY_EYES_REWARD"): each amount is granted before it flies from the gift, and the reward is
/// marked claimed in the same frame.
/// </summary>
public sealed class ResourceMultipliersUIService : IResourceMultipliersUIService
{
    public const string DAILY_EYES_REWARD_ID = "VIDEO_MULTIPLIER_DAILY_EYES_REWARD";
    public const string VIDEO_MULTIPLIER_OFFERED = "VIDEO_MULTIPLIER_OFFERED";
    private const string ItemType = "VideoAds";
    private const string ItemId = "VideoMultiplier";

    [Inject] private IGemsMultiplierService _gems = null!;
    [Inject] private IVideoMultiplierService _video = null!;
    [Inject] private IGlobalsSystem _globals = null!;
    [Inject] private IStatisticsService _statistics = null!;
    [Inject] private ICurrencyRewardGrants _grants = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;
    [Inject] private Log _log = null!;

    public IEnumerable<KeyValuePair<string, int>> DailyVideoRewards
    {
        // An iterator, so the amount is looked up again at each enumeration and follows a changed
        // global.
        get { yield return new KeyValuePair<string, int>("monster_eye", _globals.GetInt(DAILY_EYES_REWARD_ID, 0)); }
    }

    public void TryAddGemsMultiplierTime() => _gems.TryAddTime();

    public void TryAddVideoMultiplierTime() => _video.TryAddTime();

    /// <summary>
    /// Adds 1 at each call, so call it once per showing of the screen and not on every refresh.
    /// </summary>
    public void OnVideoMultiplierMenuShown() => _statistics.AddInt(VIDEO_MULTIPLIER_OFFERED, 1, eStatisticType.Global);

    public void ClaimDailyReward(SceneObject? originPoint)
    {
        if (!_video.CanClaimReward)
        {
            _log.Error("reward is not claimable!");
            return;
        }
        // The result of each grant is discarded, so the loop does not wait for it and the claim is
        // marked below without knowing how the grants end. The shared cancellation token is the
        // only hold kept on them. A null originPoint is passed on as it is.
        foreach (var (currency, amount) in DailyVideoRewards)
            _ = _grants.GiveRewardWithPremium(new CurrencyRewardCreateInfo(currency, amount, originPoint, ItemId, ItemType, ItemId), false, null, _cancellation.Token);
        _video.OnDailyRewardClaimed();
    }
}
