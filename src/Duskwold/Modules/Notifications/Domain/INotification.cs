using Duskwold.Framework.Shared.Vocabulary;
namespace Duskwold.Modules.Notifications.Domain;

/// <summary>One in-game notification: what it is about (kept by identity), its kind and whether and when it runs out.</summary>
public interface INotification
{
    object Source { get; }

    eNotificationType NotificationType { get; }

    bool HasExpirationTime { get; }

    bool HasExpired { get; }

    float Duration { get; }

    Func<float> RemainingTimeGetter { get; }

    bool IsPremium { get; }

    /// <summary>Whole seconds since 1970-01-01 UTC when it was raised.</summary>
    int Timestamp { get; }
}
