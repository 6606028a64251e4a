namespace Duskwold.Platform.Ads;

/// <summary>What the game's configuration says of rewarded videos (answered by the server's configuration row).</summary>
public interface IVideoAdsConfiguration
{
    bool VideoAdsEnabled { get; }

    int MaxDailyVideoAds { get; }

    /// <summary>The providers to ask, by name, first first.</summary>
    IReadOnlyList<string> ProvidersOrder { get; }
}
