using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Game.Requirements.Domain;
using Duskwold.Modules.Heroes.Domain;

namespace Duskwold.Game.Requirements.Services;

/// <summary>A locked hero may be collected once nothing its first tier asks for is pending (the tavern's tier, mostly).</summary>
public sealed class HeroAvailabilityRequirementsService : IHeroAvailabilityService
{
    [Inject] private IRequirementsSystem _requirements = null!;

    public bool IsHeroAvailable(string heroId) => !_requirements.HasPendingLevelRequirements(heroId, RequirementsConstants.HERO_TYPE, 1);
}
