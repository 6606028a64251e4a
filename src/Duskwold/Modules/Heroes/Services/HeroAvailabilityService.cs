using Duskwold.Modules.Heroes.Domain;

namespace Duskwold.Modules.Heroes.Services;

/// <summary>
/// Heroes unlocked by their fragments alone, in a game without the requirements (which judge availability when bound):
/// no hero has a pending requirement and every locked hero may be collected.
/// </summary>
public sealed class HeroAvailabilityService : IHeroAvailabilityService
{
    public bool IsHeroAvailable(string heroId) => true;
}
