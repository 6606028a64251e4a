/*
 * Lets notifications be raised without the caller knowing which class stands behind each kind.
 */
using Duskwold.Framework.Shared.Vocabulary;
namespace Duskwold.Modules.Notifications.Domain;

public interface INotificationsFactory
{
    INotification Create<T>(T source, eNotificationType kind, float duration, Func<float> remainingTimeGetter) where T : class;
}
