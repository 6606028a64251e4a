using Duskwold.Framework.Shared.Vocabulary;
namespace Duskwold.Modules.Notifications.Domain;

/// <summary>The in-memory list of in-game notifications that feature modules raise into and dismiss from (never saved).</summary>
public interface INotificationsService
{
    /// <summary>In the order they were raised.</summary>
    IReadOnlyList<INotification> Notifications { get; }

    void Initialize();

    void Dispose();

    /// <summary>Removes the notifications that ran out.</summary>
    void Tick(float deltaTime);

    /// <summary>Raises a notification that does not run out. The same source and kind raised twice are two entries.</summary>
    void Notify<T>(T source, eNotificationType kind) where T : class;

    void NotifyWithTimeOut<T>(T source, eNotificationType kind, float duration, Func<float> remainingTimeGetter) where T : class;

    void DismissFirst(Func<INotification, bool> predicate);

    void DismissAll(Func<INotification, bool> predicate);

    IEnumerable<INotification> Find(Func<INotification, bool> predicate);
}
