using Duskwold.Framework.Shared;
using Duskwold.Modules.VillagersWorld.Domain;

namespace Duskwold.Modules.VillagersWorld.UseCases;

/// <summary>Holds the place of the walking-villagers module until it is built.</summary>
public sealed class VillagersWorldGameServiceStandIn() : GameServiceStandIn("the walking-villagers module"), IVillagersWorldGameService;
