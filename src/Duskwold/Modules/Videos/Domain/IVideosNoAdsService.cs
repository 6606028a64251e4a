namespace Duskwold.Modules.Videos.Domain;

/// <summary>Whether something the player owns has switched advertising off.</summary>
public interface IVideosNoAdsService
{
    bool HasUnlockedNoAds();
}
