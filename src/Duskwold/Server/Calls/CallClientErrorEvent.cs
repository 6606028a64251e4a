using Duskwold.Framework.Bus;

namespace Duskwold.Server.Calls;

/// <summary>The client could not handle a reply (or a callback failed while handling it).</summary>
public sealed class CallClientErrorEvent(Exception exception, CallBase call, string reply) : IMessageBusEvent
{
    public Exception Exception { get; } = exception;
    public CallBase Call { get; } = call;
    public string Reply { get; } = reply;
}
