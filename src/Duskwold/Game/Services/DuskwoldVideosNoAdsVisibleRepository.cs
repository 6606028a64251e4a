using Duskwold.Engine.Injection;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Modules.Videos.Domain;

namespace Duskwold.Game.Services;

/// <summary>The no-ads offer shows once its gameplay feature is unlocked.</summary>
public sealed class DuskwoldVideosNoAdsVisibleRepository : IVideosNoAdsVisibleRepository
{
    [Inject] private IGameplayFeaturesSystem _features = null!;

    public bool IsNoAdsVisible() => _features.IsNoAdsUnlocked();
}
