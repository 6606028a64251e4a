using Duskwold.Engine.Injection;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Modules.RotatingEvents.Domain;

namespace Duskwold.Game.GameplayFeatures.Services;

/// <summary>The events are available once the feature unlocks.</summary>
public sealed class RotatingEventsAvailabilityService : IRotatingEventsAvailabilityService
{
    [Inject] private IGameplayFeaturesSystem _features = null!;

    public bool IsAvailable => _features.AreRotatingEventsUnlocked();
}
