using Duskwold.Framework.Bus;

namespace Duskwold.Server.Calls;

/// <summary>The server refused a call because the session is now open on another device.</summary>
public sealed class OnCallAnotherDeviceError(CallBase callObject) : IMessageBusEvent
{
    public CallBase CallObject { get; } = callObject;
}
