using Duskwold.Framework.Shared;
using Duskwold.Modules.Cities.Domain;

namespace Duskwold.Modules.Cities.UseCases;

/// <summary>Holds the place of the cities module until it is built.</summary>
public sealed class CitySystemStandIn() : GameServiceStandIn("the cities module"), ICitySystem;
