using Duskwold.Framework.Bus;

namespace Duskwold.Server.Calls;

/// <summary>A reply was handled and is not a server error.</summary>
public sealed class CallSuccessEvent(CallBase call, string reply) : IMessageBusEvent
{
    public CallBase Call { get; } = call;
    public string Reply { get; } = reply;
}
