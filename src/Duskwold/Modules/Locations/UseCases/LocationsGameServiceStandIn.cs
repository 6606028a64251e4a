using Duskwold.Framework.Shared;
using Duskwold.Modules.Locations.Domain;

namespace Duskwold.Modules.Locations.UseCases;

/// <summary>Holds the place of the locations module until it is built.</summary>
public sealed class LocationsGameServiceStandIn() : GameServiceStandIn("the locations module"), ILocationsGameService;
