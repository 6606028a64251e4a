namespace Duskwold.Modules.Heroes.Domain;

/// <summary>Whether a locked hero's unlock requirements are met.</summary>
public interface IHeroAvailabilityService
{
    bool IsHeroAvailable(string heroId);
}
