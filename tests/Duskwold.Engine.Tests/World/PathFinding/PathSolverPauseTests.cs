using System.Reflection;
using Duskwold.Engine.World.PathFinding;

namespace Duskwold.Engine.Tests.World.PathFinding;

/// <summary>
/// A search never reads the graphs while the pause is up: the main thread changes them then, and a change made during
/// one raise counts once, so a run that began inside the raise and read on through the change would never be run again.
/// The solver and its pause are the engine's own (internal) parts, and the moment a run begins inside a raise cannot be
/// set up through the world's calls, so they are reached by reflection here.
/// </summary>
public class PathSolverPauseTests
{
    private const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;

    /// <summary>Counts what it is asked; walkability decides.</summary>
    private sealed class CountingRule : ITraversalProvider
    {
        public int Asked;

        public bool CanTraverse(GridGraph graph, int node)
        {
            Asked++;
            return graph.IsWalkable(node);
        }
    }

    private static object Make(string type, params object[] arguments) =>
        Activator.CreateInstance(typeof(PathfindingWorld).Assembly.GetType("Duskwold.Engine.World.PathFinding." + type, throwOnError: true)!, Any, null, arguments, null)!;

    private static object? Call(object target, string method, params object[] arguments) =>
        target.GetType().GetMethod(method, Any)!.Invoke(target, arguments);

    private static void Set(object target, string property, object value) =>
        target.GetType().GetProperty(property, Any)!.SetValue(target, value);

    [Fact]
    public void A_search_due_while_the_pause_is_up_reads_nothing_until_it_is_lowered_and_then_sees_the_graph_as_changed()
    {
        // A wall down column 20 with the old gate at the bottom, next to the start; the new gate at the top.
        var rows = Enumerable.Range(0, 30).Select(row => new string('.', 20) + (row is 29 ? "." : "#") + new string('.', 19)).ToArray();
        var graph = new PathfindingWorld().AddGraph(GridFixture.FromRows(rows));
        var oldGate = GridFixture.NodeOf(graph, 20, 0);
        var newGate = GridFixture.NodeOf(graph, 20, 29);
        var rule = new CountingRule();
        var path = new ABPath();
        Set(path, nameof(ABPath.StartPoint), GridFixture.Cell(18, 0));
        Set(path, nameof(ABPath.EndPoint), GridFixture.Cell(22, 0));
        Set(path, nameof(ABPath.TraversalProvider), rule);
        var pause = Make("PauseSignal");
        var solver = Make("PathSolver", pause);

        Call(pause, "Raise");
        Assert.Equal(false, Call(solver, "Solve", new List<GridGraph> { graph }, path, long.MaxValue));
        Assert.Equal(0, rule.Asked);

        // The change the pause is up for: the new gate opens, then the old one closes.
        graph.SetWalkable(newGate, true);
        graph.SetWalkable(oldGate, false);
        Call(pause, "Lower");

        Assert.Equal(true, Call(solver, "Resume", long.MaxValue));
        Assert.Equal("", path.ErrorLog);
        Assert.Contains(newGate, path.NodePath);
        Assert.DoesNotContain(oldGate, path.NodePath);
    }
}
