using Duskwold.Engine.Injection;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Modules.Videos.Domain;
using Duskwold.Platform.Analytics;

namespace Duskwold.Game.Services;

/// <summary>
/// The custom dimensions' inputs: the no-ads manager, the loaded city's level and the weekly event's pass (held only
/// while its run is on: a finished run's pass no longer counts).
/// </summary>
public sealed class CustomDimensionsDataService : ICustomDimensionsDataService
{
    [Inject] private IVideosNoAdsService _noAds = null!;
    [Inject] private ICitySystem? _cities = null;
    [Inject(Optional = true)] private IRotatingEventsSystem? _events = null;

    public bool HasNoAds => _noAds.HasUnlockedNoAds();

    public bool HasEventPass =>
        _events is { HasEvent: true, EventController: { HasStarted: true, HasFinished: false } run } && run.Model.HasPremiumPass;

    public bool TryGetCurrentCityLevel(out int level)
    {
        level = _cities?.CurrentLoadedCity?.Model.level ?? -1;
        return level >= 0;
    }
}
