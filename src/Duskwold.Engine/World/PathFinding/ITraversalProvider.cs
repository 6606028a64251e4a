namespace Duskwold.Engine.World.PathFinding;

/// <summary>
/// A per-request rule on top of walkability: may a path enter this node? Requests are solved side by side, so a rule
/// is asked from several threads at once and must only read (the main thread changes nothing during a tick).
/// </summary>
public interface ITraversalProvider
{
    bool CanTraverse(GridGraph graph, int node);
}
