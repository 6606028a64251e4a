namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>The look of a resource's production bar: the sprite names of its background, fill and edge.</summary>
public interface IResourceGeneratorsUIService
{
    string? GetProducerBarBGForResource(string visualType);

    string? GetProducerBarFillForResource(string visualType);

    string? GetProducerBarOutlineForResource(string visualType);
}
