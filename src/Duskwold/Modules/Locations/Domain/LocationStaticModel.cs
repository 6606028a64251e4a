/*
 * Carries a location's configured id and icon, unchangeable once built.
 */
namespace Duskwold.Modules.Locations.Domain;

public sealed class LocationStaticModel(string id, string icon) : ILocationStaticModel
{
    public string Id { get; } = id;

    public string Icon { get; } = icon;
}
