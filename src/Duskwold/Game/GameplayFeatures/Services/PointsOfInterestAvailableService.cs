using Duskwold.Engine.Injection;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.RotatingEvents.Domain;

namespace Duskwold.Game.GameplayFeatures.Services;

/// <summary>A point is on offer in the city range it names; an event point only while a weekly event runs.</summary>
public sealed class PointsOfInterestAvailableService : IPointsOfInterestAvailableService
{
    [Inject] private IGameplayFeaturesSystem _features = null!;
    [Inject] private IDuskwoldCitySystem _cities = null!;
    [Inject] private IRotatingEventsSystem _rotatingEvents = null!;

    public bool ArePointsOfInterestUnlocked() => _features.ArePoiUnlocked();

    public bool IsAvailable(IPointOfInterestController controller) =>
        IsAvailable(controller.Model.StaticModel, ArePointsOfInterestUnlocked(), _cities.CurrentNormalCity?.Model.level,
            _rotatingEvents.EventController?.IsActive == true);

    /// <param name="cityNumber">The current normal city's number; null when there is none.</param>
    public static bool IsAvailable(IPointOfInterestStaticModel point, bool unlocked, int? cityNumber, bool weeklyEventActive) =>
        unlocked && cityNumber is { } city && point.MinCity <= city && city <= point.MaxCity && (!point.IsEvent || weeklyEventActive);
}
