/*
 * Keeps at most one node registered with the block manager under this instance: BlockAtNode moves
 * the registration and Unblock ends it, with Graph null and Node -1 while nothing is held.
 */
using System.Numerics;

namespace Duskwold.Engine.World.PathFinding;

/// <summary>Occupies one node of one graph, e.g. a battle stack standing on its cell.</summary>
public sealed class SingleNodeBlocker(BlockManager manager)
{
    public GridGraph? Graph { get; private set; }
    public int Node { get; private set; } = -1;

    public void BlockAt(GridGraph graph, Vector3 position) => BlockAtNode(graph, graph.NodeAt(new Vector2(position.X, position.Y)));

    public void BlockAtNode(GridGraph graph, int node)
    {
        ArgumentNullException.ThrowIfNull(graph);
        ArgumentOutOfRangeException.ThrowIfNegative(node);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(node, graph.NodeCount);
        // Runs only after the checks, so a rejected node leaves the current block in place.
        Unblock();
        Graph = graph;
        Node = node;
        manager.Add(graph, node, this);
    }

    public void Unblock()
    {
        if (Graph is null) return;
        manager.Remove(Graph, Node, this);
        Graph = null;
        Node = -1;
    }
}
