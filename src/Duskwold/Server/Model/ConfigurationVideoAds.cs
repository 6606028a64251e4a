using Duskwold.Engine.Injection;
using Duskwold.Platform.Ads;

namespace Duskwold.Server.Model;

/// <summary>The rewarded videos' switch, daily maximum and network order from the configuration row; without a row
/// videos are off.</summary>
public sealed class ConfigurationVideoAds : IVideoAdsConfiguration
{
    [Inject] private IGameStaticModel _staticModel = null!;

    private DuskwoldConfigurationGameStaticModel? Row => _staticModel.GetConfiguration() as DuskwoldConfigurationGameStaticModel;

    public bool VideoAdsEnabled => Row?.video_ads_enabled ?? false;

    public int MaxDailyVideoAds => Row?.max_daily_video_ads ?? 0;

    public IReadOnlyList<string> ProvidersOrder => Row?.video_ad_providers_order ?? [];
}
