using System.Diagnostics;
using System.Numerics;
using Duskwold.Engine.World;
using Duskwold.Engine.World.PathFinding;

namespace Duskwold.Engine.Tests.World.PathFinding;

public class BetweenTicksTests
{
    private const int Size = 40, Wall = 20, OldGate = 20, NewGate = 5;

    private static int Node(int x, int z) => z * Size + x;

    [Fact]
    public void A_burst_solved_by_workers_is_delivered_in_request_order_in_later_ticks_while_the_main_thread_changes_graphs_and_blockers()
    {
        var world = new PathfindingWorld { SolveBetweenTicks = true };
        var graph = world.AddGraph(new GridGraph("field", Size, Size, 1f, new Vector2(Size / 2f, Size / 2f)));
        // A wall down the middle with one gate; routes from the left edge to the right edge must pass it.
        for (var z = 0; z < Size; z++)
            if (z != OldGate) graph.SetWalkable(Node(Wall, z), false);
        var blocker = new SingleNodeBlocker(world.Blockers);
        var rule = new BlockerTraversal(world.Blockers);
        var random = new Random(3);
        var ticks = 0;
        var gateMoved = -1;
        var expected = new List<int>();
        var delivered = new List<(int Id, int MadeAfterTick, int Tick, PathRequest Path)>();

        void Request(int id)
        {
            var madeAfter = ticks;
            var path = world.RequestPath(new Vector3(random.Next(5) + 0.5f, random.Next(Size) + 0.5f, 0),
                new Vector3(Size - 5 + random.Next(5) + 0.5f, random.Next(Size) + 0.5f, 0), GraphMask.Everything, rule, 0,
                p => delivered.Add((id, madeAfter, ticks, p)));
            if (id % 10 == 3) world.Cancel(path);
            else expected.Add(id);
        }

        var next = 0;
        for (; next < 150; next++) Request(next);
        // Never answered inside the call that made them, and the choice holds while they are pending.
        Assert.Empty(delivered);
        Assert.Throws<InvalidOperationException>(() => world.SolveBetweenTicks = false);

        var watch = Stopwatch.StartNew();
        // The clock only keeps a lost request from hanging the run; the assertions below say what went wrong.
        while ((world.PendingCount > 0 || next < 200) && watch.Elapsed < TimeSpan.FromSeconds(30))
        {
            // Between ticks, while the workers search: a blocker walks the left field, a node of the right field
            // flips, a region update is queued, and once the gate moves (the new one opened before the old one closes).
            blocker.BlockAtNode(graph, Node(8 + random.Next(10), random.Next(Size)));
            graph.SetWalkable(Node(30, random.Next(Size)), ticks % 2 == 0);
            world.UpdateGraphs(new Bounds(new Vector3(33, 20, 0), new Vector3(4, 4, 1)), GraphMask.Everything);
            if (ticks == 3)
            {
                graph.SetWalkable(Node(Wall, NewGate), true);
                graph.SetWalkable(Node(Wall, OldGate), false);
                gateMoved = ticks;
            }
            for (var i = 0; i < 10 && next < 200; i++) Request(next++);
            ticks++;
            world.Tick();
            Thread.Sleep(1); // the rest of a frame
        }

        Assert.Equal(0, world.PendingCount);
        Assert.Equal(expected, delivered.Select(d => d.Id));
        foreach (var (id, madeAfter, tick, path) in delivered)
        {
            Assert.True(tick > madeAfter, $"request {id} made after tick {madeAfter} was delivered in tick {tick}");
            Assert.False(path.Error, path.ErrorLog);
            if (madeAfter < gateMoved) continue;
            // Made after the gate moved: the search saw the wall as the main thread left it.
            Assert.Contains(Node(Wall, NewGate), path.NodePath);
            Assert.DoesNotContain(Node(Wall, OldGate), path.NodePath);
        }

        // With nothing pending the tick can take the solving back, and solves in the tick again.
        world.SolveBetweenTicks = false;
        PathRequest? inTick = null;
        world.RequestPath(new Vector3(0.5f, 0.5f, 0), new Vector3(5.5f, 0.5f, 0), GraphMask.Everything, null, 0, p => inTick = p);
        world.Tick();
        Assert.NotNull(inTick);
        Assert.False(inTick.Error);
    }
}
