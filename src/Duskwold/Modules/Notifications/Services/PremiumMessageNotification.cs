using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.Modules.Notifications.Services;

/// <summary>A premium notification (a visitor's): shown with its time bar, and it runs out like a plain one.</summary>
public sealed class PremiumMessageNotification<T>(T source, eNotificationType kind, float duration, Func<float> remainingTimeGetter, int timestamp)
    : BaseNotification<T>(source, kind, duration, remainingTimeGetter, timestamp) where T : class
{
    public override bool IsPremium => true;
}
