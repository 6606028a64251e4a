using Duskwold.Engine.Injection;
using Duskwold.Game.GameplayFeatures.Domain;
using Duskwold.Modules.RotatingEvents.Domain;

namespace Duskwold.Game.GameplayFeatures.Services;

/// <summary>The events are available once the feature unlocks.</summary>
public sealed class RotatingEventsAvailabilityService : IRotatingEventsAvailabilityService
{
    [Inject] private DiContainer _container = null!;

    private IGameplayFeaturesSystem? _features;

    // The unlock rules read the castle and the heroes, whose own services reach the event: asked for when first read.
    public bool IsAvailable => (_features ??= _container.Resolve<IGameplayFeaturesSystem>()).AreRotatingEventsUnlocked();
}
