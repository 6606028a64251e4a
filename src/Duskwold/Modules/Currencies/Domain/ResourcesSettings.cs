/*
 * Finds a reward slot's sprites by an exact, case-sensitive search for the resource id; the first
 * matching entry wins, and an id without one gets the default ribbon and background.
 */
namespace Duskwold.Modules.Currencies.Domain;

/// <summary>Reward-slot sprites per resource, with defaults for a resource without an entry.</summary>
public sealed class ResourcesSettings
{
    public string defaultRibbon = "";
    public string defaultBackgroundSprite = "";
    public List<ResourceSettings> resources = [];

    public string GetRibbonSprite(string resourceType) => Find(resourceType)?.resourceRibbonSprite ?? defaultRibbon;

    public string GetBackgroundSprite(string resourceType) => Find(resourceType)?.backgroundSprite ?? defaultBackgroundSprite;

    private ResourceSettings? Find(string resourceType) => resources.FirstOrDefault(r => r.resourceType == resourceType);
}
