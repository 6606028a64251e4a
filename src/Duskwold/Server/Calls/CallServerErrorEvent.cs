using Duskwold.Framework.Bus;

namespace Duskwold.Server.Calls;

/// <summary>The reply carries a non-neutral error code, or the connection failed.</summary>
public sealed class CallServerErrorEvent(CallBase call, int errorCode, string reply) : IMessageBusEvent
{
    public CallBase Call { get; } = call;
    public string ErrorId { get; } = errorCode.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public int ErrorCode { get; } = errorCode;
    public string Reply { get; } = reply;
}
