using Duskwold.Framework.Bus;

namespace Duskwold.Server.Calls;

/// <summary>A request has been built and is about to be posted (once per try).</summary>
public sealed class CallStartedEvent(CallBase call) : IMessageBusEvent
{
    public CallBase Call { get; } = call;
}
