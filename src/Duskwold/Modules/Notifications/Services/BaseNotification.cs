using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Notifications.Domain;

namespace Duskwold.Modules.Notifications.Services;

/// <summary>A notification about a source of type <typeparamref name="T"/>: it runs out when it has a duration and its remaining time reaches 0.</summary>
public class BaseNotification<T>(T source, eNotificationType kind, float duration, Func<float> remainingTimeGetter, int timestamp) : INotification
    where T : class
{
    public object Source { get; } = source;

    public eNotificationType NotificationType { get; } = kind;

    public virtual bool HasExpirationTime => Duration > 0f;

    public virtual bool HasExpired => RemainingTimeGetter() <= 0f;

    public float Duration { get; } = duration;

    public Func<float> RemainingTimeGetter { get; } = remainingTimeGetter;

    public virtual bool IsPremium => false;

    public int Timestamp { get; } = timestamp;

    public override string ToString() => NotificationType + " on " + Source;
}
