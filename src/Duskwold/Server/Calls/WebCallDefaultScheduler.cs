/*
 * Holds waiting calls in one first-in, first-out queue per priority, created on first use. The
 * engine adds calls here and takes one at a time.
 */
namespace Duskwold.Server.Calls;

public class WebCallDefaultScheduler : IWebCallScheduler
{
    /// <summary>
    /// Only these priorities are ever dequeued, urgent first; the engine sends PRIORITY_NOW calls
    /// itself instead of queueing them.
    /// </summary>
    private static readonly ePriority[] PriorityOrder = [ePriority.PRIORITY_URGENT, ePriority.PRIORITY_NORMAL];

    private readonly Dictionary<ePriority, Queue<CallBase>> _queues = new();

    public void AddRequest(CallBase call)
    {
        if (!_queues.TryGetValue(call.priority, out var queue))
            _queues[call.priority] = queue = new Queue<CallBase>();
        queue.Enqueue(call);
    }

    public CallBase? GetNextCallToProcess()
    {
        foreach (var priority in PriorityOrder)
        {
            if (_queues.TryGetValue(priority, out var queue) && queue.Count > 0)
                return queue.Dequeue();
        }
        return null;
    }

    public void Clear()
    {
        foreach (var queue in _queues.Values)
            queue.Clear();
    }
}
