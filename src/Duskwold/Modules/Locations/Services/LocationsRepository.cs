/*
 * Supplies LocationsSystem with the configured locations by giving the template base class its raw
 * table and the conversion of one row.
 */
using Duskwold.Framework.Shared.Repositories;
using Duskwold.Modules.Locations.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Locations.Services;

/// <summary>The "locations" table, each row converted once.</summary>
public sealed class LocationsRepository(DuskwoldGameStaticModel? configuration = null)
    : TemplateRepository<LocationGameStaticModel, ILocationStaticModel>, ILocationsRepository
{
    /// <summary>
    /// A missing configuration or table counts as an empty one, so the game then has no locations.
    /// </summary>
    protected override IReadOnlyDictionary<string, LocationGameStaticModel> GetGameStaticModels() =>
        configuration?.locations ?? new Dictionary<string, LocationGameStaticModel>();

    protected override ILocationStaticModel Convert(LocationGameStaticModel raw) => new LocationStaticModel(raw.id, raw.icon);
}
