namespace Duskwold.Engine.World.PathFinding;

/// <summary>
/// Keeps which single-node blockers stand on which nodes. The nodes stay walkable in the graph; a request sees a
/// blocker only through a <see cref="BlockerTraversal"/> rule, so each mover can ignore its own blocker. Searches
/// read it on workers, so a change first pauses them.
/// </summary>
public sealed class BlockManager
{
    private readonly Dictionary<(GridGraph Graph, int Node), List<SingleNodeBlocker>> _blocked = [];
    private readonly Stack<List<SingleNodeBlocker>> _freeLists = new();  // blockers move every step: their lists are reused
    private readonly Action _beforeChange;

    internal BlockManager(Action beforeChange) => _beforeChange = beforeChange;

    public bool IsBlocked(GridGraph graph, int node) => _blocked.ContainsKey((graph, node));

    /// <summary>True when a blocker other than the listed ones stands on the node.</summary>
    public bool IsBlockedExcept(GridGraph graph, int node, IReadOnlyList<SingleNodeBlocker> exceptions)
    {
        if (!_blocked.TryGetValue((graph, node), out var blockers)) return false;
        foreach (var blocker in blockers)
        {
            var excepted = false;
            for (var i = 0; i < exceptions.Count && !excepted; i++) excepted = ReferenceEquals(exceptions[i], blocker);
            if (!excepted) return true;
        }
        return false;
    }

    internal void Add(GridGraph graph, int node, SingleNodeBlocker blocker)
    {
        _beforeChange();
        if (!_blocked.TryGetValue((graph, node), out var blockers)) _blocked[(graph, node)] = blockers = _freeLists.Count > 0 ? _freeLists.Pop() : [];
        blockers.Add(blocker);
    }

    internal void Remove(GridGraph graph, int node, SingleNodeBlocker blocker)
    {
        _beforeChange();
        if (!_blocked.TryGetValue((graph, node), out var blockers)) return;
        blockers.Remove(blocker);
        if (blockers.Count > 0) return;
        _blocked.Remove((graph, node));
        _freeLists.Push(blockers);
    }
}
