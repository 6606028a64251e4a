namespace Duskwold.Engine.World.PathFinding;

/// <summary>One worker's share of a path-finding tick, queued to the thread pool; made once per worker.</summary>
internal sealed class ShareWork(PathfindingWorld world, int worker) : IThreadPoolWorkItem
{
    public void Execute() => world.RunQueuedShare(worker);
}
