namespace Duskwold.Modules.Locations.Domain;

/// <summary>The locations of the configuration, in table order.</summary>
public interface ILocationsRepository
{
    IEnumerable<ILocationStaticModel> StaticModels { get; }

    ILocationStaticModel? Find(string? id);
}
