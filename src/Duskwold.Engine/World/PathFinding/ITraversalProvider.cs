namespace Duskwold.Engine.World.PathFinding;

/// <summary>
/// A per-request rule on top of walkability: may a path enter this node? Requests are solved side by side on workers,
/// so a rule is asked from several threads at once, also between ticks, and must only read: what it reads may change
/// through the world (graphs, blockers, which pause the searches first), or not while its requests are pending.
/// </summary>
public interface ITraversalProvider
{
    bool CanTraverse(GridGraph graph, int node);
}
