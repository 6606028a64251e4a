using Duskwold.Modules.Currencies.Domain;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>
/// The production bars' looks from the resources' visual settings: a resource without its own takes the first
/// one's; with no settings at all there is none.
/// </summary>
public sealed class ResourceGeneratorsUIService(ProduceResourcesSettings settings) : IResourceGeneratorsUIService
{
    public string? GetProducerBarBGForResource(string visualType) => VisualsOf(visualType)?.BarBG;

    public string? GetProducerBarFillForResource(string visualType) => VisualsOf(visualType)?.BarFill;

    public string? GetProducerBarOutlineForResource(string visualType) => VisualsOf(visualType)?.BarOutline;

    private ProduceResourceSettings? VisualsOf(string visualType) =>
        settings.produceResources.FirstOrDefault(visuals => visuals.ResourceId == visualType) ?? settings.produceResources.FirstOrDefault();
}
