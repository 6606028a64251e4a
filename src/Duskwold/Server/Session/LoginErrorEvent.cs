using Duskwold.Framework.Bus;

namespace Duskwold.Server.Session;

/// <summary>Login or register failed; carries the failed call's result and error code.</summary>
public sealed class LoginErrorEvent(int result, int errorCode) : IMessageBusEvent
{
    public int result { get; } = result;
    public int errorCode { get; } = errorCode;
}
