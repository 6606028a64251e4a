using Duskwold.Modules.Heroes.Domain;

namespace Duskwold.Modules.Heroes.Services;

/// <summary>
/// Heroes are unlocked by their fragments alone: the game has no requirements system yet, so no hero has a pending
/// requirement and every locked hero may be collected.
/// </summary>
public sealed class HeroAvailabilityService : IHeroAvailabilityService
{
    public bool IsHeroAvailable(string heroId) => true;
}
