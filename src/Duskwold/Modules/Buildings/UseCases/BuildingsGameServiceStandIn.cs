using Duskwold.Framework.Shared;
using Duskwold.Modules.Buildings.Domain;

namespace Duskwold.Modules.Buildings.UseCases;

/// <summary>Holds the place of the buildings module until it is built.</summary>
public sealed class BuildingsGameServiceStandIn() : GameServiceStandIn("the buildings module"), IBuildingsGameService;
