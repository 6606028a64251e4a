using Duskwold.Framework.Bus;

namespace Duskwold.Server.Save;

/// <summary>The server holds a newer copy of the game than the device and it could not be read, so the game waits
/// for it instead of starting on the older copy; the load asks again after <see cref="NextTryInSeconds"/>, or at once
/// through <see cref="Retry"/>.</summary>
public sealed class SaveCopyUnreadableEvent(Action retry, float nextTryInSeconds) : IMessageBusEvent
{
    public Action Retry { get; } = retry;

    public float NextTryInSeconds { get; } = nextTryInSeconds;
}
