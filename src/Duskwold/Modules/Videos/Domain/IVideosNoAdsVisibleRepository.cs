namespace Duskwold.Modules.Videos.Domain;

/// <summary>Whether the offer to remove advertising may be shown.</summary>
public interface IVideosNoAdsVisibleRepository
{
    bool IsNoAdsVisible();
}
