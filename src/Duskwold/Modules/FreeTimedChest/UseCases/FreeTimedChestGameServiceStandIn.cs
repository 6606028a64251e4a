using Duskwold.Framework.Shared;
using Duskwold.Modules.FreeTimedChest.Domain;

namespace Duskwold.Modules.FreeTimedChest.UseCases;

/// <summary>Holds the place of the free-timed-chest module until it is built.</summary>
public sealed class FreeTimedChestGameServiceStandIn() : GameServiceStandIn("the free-timed-chest module"), IFreeTimedChestGameService;
