using Duskwold.Framework.Shared;
using Duskwold.Modules.Chests.Domain;

namespace Duskwold.Modules.Chests.UseCases;

/// <summary>Holds the place of the chests module until it is built.</summary>
public sealed class ChestsGameServiceStandIn() : GameServiceStandIn("the chests module"), IChestsGameService;
