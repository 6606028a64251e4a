/*
 * Covers two users of the pathfinding world: traversal rules that treat blocked nodes as closed,
 * and an agent that follows a found route. In each case a request is made first, world.Tick solves
 * it, and only then is there a path to inspect or walk. The agent has its own Tick, which takes
 * the elapsed seconds and moves it.
 */
using System.Numerics;
using Duskwold.Engine.World.PathFinding;

namespace Duskwold.Engine.Tests.World.PathFinding;

public class BlockerAndFollowerTests
{
    [Fact]
    public void Blockers_block_everyone_except_the_listed_exceptions()
    {
        var world = new PathfindingWorld();
        var graph = world.AddGraph(GridFixture.FromRows("...", "...", "..."));
        var own = new SingleNodeBlocker(world.Blockers);
        var other = new SingleNodeBlocker(world.Blockers);
        own.BlockAt(graph, GridFixture.Cell(1, 1));
        other.BlockAt(graph, GridFixture.Cell(1, 0));
        var rule = new BlockerTraversal(world.Blockers);
        // The rule ignores this blocker, as a unit must not be stopped by the cell it occupies
        // itself.
        rule.Exceptions.Add(own);
        var seeker = new Seeker(world) { TraversalProvider = rule };

        PathRequest? path = null;
        seeker.StartPath(GridFixture.Cell(0, 0), GridFixture.Cell(2, 0), p => path = p);
        world.Tick();
        Assert.DoesNotContain(GridFixture.NodeOf(graph, 1, 0), path!.NodePath);
        // With (1, 0) closed, the shortest way leads through the centre, which is open only
        // because of the exception.
        Assert.Contains(GridFixture.NodeOf(graph, 1, 1), path.NodePath);
        // Blockers are kept apart from the graph, whose own walkability stays unchanged.
        Assert.True(graph.IsWalkable(GridFixture.NodeOf(graph, 1, 0)));

        other.Unblock();
        Assert.False(world.Blockers.IsBlocked(graph, GridFixture.NodeOf(graph, 1, 0)));
        seeker.StartPath(GridFixture.Cell(0, 0), GridFixture.Cell(2, 0), p => path = p);
        world.Tick();
        Assert.Equal([GridFixture.Cell(0, 0), GridFixture.Cell(2, 0)], path!.VectorPath);
    }

    [Fact]
    public void Follower_walks_at_max_speed_and_reaches_the_destination()
    {
        var world = new PathfindingWorld();
        world.AddGraph(GridFixture.FromRows("......"));
        var agent = new FollowerAgent(new Seeker(world), GridFixture.Cell(0, 0)) { MaxSpeed = 2f, Radius = 0.05f };
        agent.Destination = new Vector3(5.3f, 0.5f, 0);
        Assert.False(agent.ReachedDestination);
        world.Tick();
        agent.Tick(0.5f);
        // 2 units per second for 0.5 s is one unit, from 0.5 to 1.5.
        Assert.Equal(new Vector3(1.5f, 0.5f, 0), agent.Position);
        Assert.Equal(new Vector3(2f, 0, 0), agent.Velocity);
        // 3.8 units remain, so the fourth step arrives and the others must leave the agent at
        // rest, on the exact destination rather than the cell centre at 5.5.
        for (var i = 0; i < 10; i++) agent.Tick(0.5f);
        Assert.True(agent.ReachedDestination);
        Assert.Equal(new Vector3(5.3f, 0.5f, 0), agent.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Follower_with_no_route_stays_put_and_keeps_the_error()
    {
        var world = new PathfindingWorld();
        world.AddGraph(GridFixture.FromRows("..#.."));
        var start = GridFixture.Cell(0, 0);
        var agent = new FollowerAgent(new Seeker(world), start);
        agent.Destination = GridFixture.Cell(4, 0);
        world.Tick();
        agent.Tick(1f);
        Assert.Equal(start, agent.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.False(agent.ReachedDestination);
        Assert.Contains("No route", agent.LastError);
    }
}
