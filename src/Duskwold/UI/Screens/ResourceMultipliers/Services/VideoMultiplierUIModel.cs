/*
 * Presents the video multiplier by combining its own state with no-ads ownership, the type of
 * no-ads and the gameplay limits. Apart from the countdown formatter it stores no derived value,
 * so two reads in a row may differ while time runs. The rewards are handed in by the creator of
 * the model, not fetched here.
 */
using Duskwold.Engine.Localization;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Game.GameplayLimits.Domain;
using Duskwold.Modules.ABTests.Domain;
using Duskwold.Modules.VideoMultiplier.Domain;
using Duskwold.Modules.Videos.Domain;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.ResourceMultipliers.Services;

/// <summary>The video multiplier read live; under royal no-ads its time reads "for good".</summary>
public sealed class VideoMultiplierUIModel(
    IVideoMultiplierService multiplier,
    IVideosSystem videos,
    INoAdsTypeAbTestService noAdsType,
    IGameplayLimitsSystem limits,
    IEnumerable<KeyValuePair<string, int>> rewards,
    Localization? texts) : IVideoMultiplierUIModel
{
    public const string PermanentKey = "UI_ROYAL_NO_ADS_PERMANENT";

    private readonly CountdownText _countdown = new(texts);

    public bool HasNoAds => videos.HasNoAds;

    public bool IsMultiplierActive => multiplier.IsMultiplierActive;

    public float MaxMultiplier => multiplier.MaxMultiplier;

    public string MaxVideoMultiplierBonusFormatted => FactorTexts.Times(MaxMultiplier);

    public float RemainingTime => multiplier.RemainingTime;

    /// <summary>
    /// Guards the division against a MaxTime of 0. With 3600 left of 14400 the result is 0.25, and
    /// time above the cap stays at 1.
    /// </summary>
    public float TimeProgress => multiplier.MaxTime > 0 ? Math.Clamp(RemainingTime / multiplier.MaxTime, 0f, 1f) : 0f;

    /// <summary>
    /// The permanent text needs both no-ads and the royal type; no-ads of another type still shows
    /// the countdown. Without localization the key itself is shown.
    /// </summary>
    public string TimeFormatted => HasNoAds && noAdsType.IsRoyal() ? texts?.Get(PermanentKey, "UI") ?? PermanentKey : _countdown.Of(RemainingTime);

    /// <summary>
    /// The cast drops the fraction before formatting, so 1800.9 counts as 1800.
    /// </summary>
    public string TimeToAddFormatted => "+" + ((int)multiplier.TimeToAdd).ToLongReadableTime(2, texts: texts);

    public int VideosToReward => multiplier.TotalVideosForReward;

    public int CurrentSeenVideos => multiplier.SeenVideosForReward;

    public bool CanClaimReward => multiplier.CanClaimReward;

    public bool HasClaimedReward => multiplier.HasClaimedReward;

    public IEnumerable<KeyValuePair<string, int>> Rewards => rewards;

    public int SecondsUntilNextDay => limits.GetRemainingTime();
}
