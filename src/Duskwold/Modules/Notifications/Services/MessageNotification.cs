using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Notifications.Services;

/// <summary>A notification that stays until it is dismissed, whatever its remaining time says.</summary>
public sealed class MessageNotification<T>(T source, eNotificationType kind, float duration, Func<float> remainingTimeGetter, int timestamp)
    : BaseNotification<T>(source, kind, duration, remainingTimeGetter, timestamp) where T : class
{
    public override bool HasExpirationTime => false;

    public override bool HasExpired => false;
}
