namespace Duskwold.Server.Calls;

/// <summary>Queues calls by priority: urgent before normal, first in first out within one priority.</summary>
public interface IWebCallScheduler
{
    void AddRequest(CallBase call);

    /// <summary>The head of the first non-empty queue in priority order, removed from it; null when all are empty.</summary>
    CallBase? GetNextCallToProcess();

    void Clear();
}
