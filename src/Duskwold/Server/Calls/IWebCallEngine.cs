namespace Duskwold.Server.Calls;

/// <summary>Posts calls to the game server and hands their replies back to them.</summary>
public interface IWebCallEngine
{
    /// <summary>Gives the call its tries and sends it at once (NOW) or queues it.</summary>
    void AddNewCall(CallBase call);

    /// <summary>Calls given to the engine whose callbacks have not run yet (queued, in flight or waiting for a retry).</summary>
    int PendingCalls { get; }

    /// <summary>Drops every queued and in-flight call without callbacks, then starts a fresh send loop.</summary>
    void Stop();
}
