using Duskwold.Framework.Shared;
using Duskwold.Modules.Units.Domain;

namespace Duskwold.Modules.Units.UseCases;

/// <summary>Holds the place of the unit catalogue until it is built.</summary>
public sealed class UnitsGameServiceStandIn() : GameServiceStandIn("the unit catalogue"), IUnitsGameService;
