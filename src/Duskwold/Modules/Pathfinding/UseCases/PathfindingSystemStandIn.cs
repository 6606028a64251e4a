using Duskwold.Framework.Shared;
using Duskwold.Modules.Pathfinding.Domain;

namespace Duskwold.Modules.Pathfinding.UseCases;

/// <summary>Holds the place of the path-finding module until it is built.</summary>
public sealed class PathfindingSystemStandIn() : GameServiceStandIn("the path-finding module"), IPathfindingSystem;
