using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Notifications.Domain;

namespace Duskwold.UI.Shell.Hud.Notifications;

/// <summary>
/// A feature's kind of notification on the main screens' strip, bound by the feature's screens in their installer's
/// ports: the notifications it stands for, the model its entry and its popup read, and its panel in the popup. The
/// strip and the popup know no kind but through these.
/// </summary>
public interface INotificationKind
{
    /// <summary>The notifications it shows; the popup lays out the kinds' panels in the order of these.</summary>
    IReadOnlyList<eNotificationType> Types { get; }

    /// <summary>Whether its notifications are alike whatever their source (the points on the map): one entry then stands
    /// for all of a type and says how many wait.</summary>
    bool MergesSources => false;

    /// <summary>The model of one notification of its types, injected by the strip.</summary>
    NotificationUIModel Model(INotification notification);

    /// <summary>Its panel for <paramref name="type"/> under the popup's content; null for a kind whose entry opens no popup.</summary>
    NotificationContentState? BuildPanel(SceneObject content, eNotificationType type);
}

public static class NotificationKindBindings
{
    /// <summary>Adds a feature's kind of notification to the strip and its popup; called from the feature's screens'
    /// ports, which run before the popup is built.</summary>
    public static void BindNotificationKind<T>(this DiContainer container) where T : INotificationKind =>
        container.Bind<INotificationKind>().To<T>().AsSingle();
}
