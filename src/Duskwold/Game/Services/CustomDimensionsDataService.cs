using Duskwold.Engine.Injection;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Videos.Domain;
using Duskwold.Platform.Analytics;

namespace Duskwold.Game.Services;

/// <summary>
/// The custom dimensions' inputs: the no-ads manager, the loaded city's level and the weekly event's pass (this build
/// has no weekly event, so never the pass).
/// </summary>
public sealed class CustomDimensionsDataService : ICustomDimensionsDataService
{
    [Inject] private IVideosNoAdsService _noAds = null!;
    [Inject] private ICitySystem? _cities = null;

    public bool HasNoAds => _noAds.HasUnlockedNoAds();

    public bool HasEventPass => false;

    public bool TryGetCurrentCityLevel(out int level)
    {
        level = _cities?.CurrentLoadedCity?.Model.level ?? -1;
        return level >= 0;
    }
}
