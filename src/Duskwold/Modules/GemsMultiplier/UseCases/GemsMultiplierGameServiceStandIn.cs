using Duskwold.Framework.Shared;
using Duskwold.Modules.GemsMultiplier.Domain;

namespace Duskwold.Modules.GemsMultiplier.UseCases;

/// <summary>Holds the place of the gems-multiplier module until it is built.</summary>
public sealed class GemsMultiplierGameServiceStandIn() : GameServiceStandIn("the gems-multiplier module"), IGemsMultiplierGameService;
