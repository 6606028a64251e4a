namespace Duskwold.Engine.World.PathFinding;

/// <summary>The default rule: every walkable node may be entered.</summary>
public sealed class WalkableOnly : ITraversalProvider
{
    public static readonly WalkableOnly Instance = new();

    private WalkableOnly() { }

    public bool CanTraverse(GridGraph graph, int node) => true;
}
