using Duskwold.Framework.Bus;

namespace Duskwold.Server.Calls;

/// <summary>A call ended well; published before its success callback.</summary>
public sealed class OnCallBaseOk(CallBase callObject) : IMessageBusEvent
{
    public CallBase CallObject { get; } = callObject;
}
