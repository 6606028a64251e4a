/*
 * Builds the notification object for a kind and stamps it with the current second. The kind alone
 * picks the class, and the class decides whether a duration counts.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Notifications.Domain;

namespace Duskwold.Modules.Notifications.Services;

/// <summary>Kinds 1 to 10 are messages, a VIP's arrival a premium message, anything else a plain notification.</summary>
public sealed class NotificationsFactory(Func<int>? clock = null) : INotificationsFactory
{
    private readonly Func<int> _clock = clock ?? (() => (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds());

    public INotification Create<T>(T source, eNotificationType kind, float duration, Func<float> remainingTimeGetter) where T : class
    {
        var now = _clock();
        // The range compares the enum's numbers, 1 to 10, so renumbering a kind changes its class.
        // With a duration of 60, DUNGEON_COMPLETED (4) still never runs out, while VIP_ACTIVATED
        // (11) can.
        return kind switch
        {
            >= eNotificationType.ADVENTURE_AVAILABLE and <= eNotificationType.HERO_RESTING_FINISHED => new MessageNotification<T>(source, kind, duration, remainingTimeGetter, now),
            eNotificationType.VIP_ACTIVATED => new PremiumMessageNotification<T>(source, kind, duration, remainingTimeGetter, now),
            _ => new BaseNotification<T>(source, kind, duration, remainingTimeGetter, now),
        };
    }
}
