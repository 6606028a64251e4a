namespace Duskwold.Engine.World.PathFinding;

/// <summary>A per-request rule on top of walkability: may a path enter this node?</summary>
public interface ITraversalProvider
{
    bool CanTraverse(GridGraph graph, int node);
}
