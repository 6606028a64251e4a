using Duskwold.Framework.Bus;

namespace Duskwold.Server.Session;

/// <summary>Login or register failed; carries the failed call's result and error code, how to try again and, for
/// a failure to reach the server, when the login tries again by itself.</summary>
public sealed class LoginErrorEvent(int result, int errorCode) : IMessageBusEvent
{
    public int result { get; } = result;
    public int errorCode { get; } = errorCode;

    /// <summary>Starts the login again at once (a retry button calls it).</summary>
    public Action? Retry { get; init; }

    /// <summary>Seconds until the login tries again by itself; null when it waits for <see cref="Retry"/>.</summary>
    public float? NextTryInSeconds { get; init; }
}
