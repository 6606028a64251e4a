namespace Duskwold.Engine.World.PathFinding;

/// <summary>Every blocker blocks, except those in <see cref="Exceptions"/> (typically the mover's own).</summary>
public sealed class BlockerTraversal(BlockManager manager) : ITraversalProvider
{
    public List<SingleNodeBlocker> Exceptions { get; } = [];

    public bool CanTraverse(GridGraph graph, int node) => !manager.IsBlockedExcept(graph, node, Exceptions);
}
