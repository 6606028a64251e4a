using Duskwold.Engine;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Notifications.Domain;

namespace Duskwold.UI.Shell.Hud.Notifications;

/// <summary>One notification as the strip and its popup show it, every value read live.</summary>
public interface INotificationUIModel
{
    /// <summary>How the strip's entry looks: a message opens the popup; a premium one (a visitor) also runs down its time.</summary>
    public enum eState
    {
        Message = 0,
        Premium = 1,
    }

    /// <summary>The newest notification of those it stands for.</summary>
    INotification Notification { get; }

    /// <summary>Every notification the entry stands for, the newest first: one answer takes them all away.</summary>
    IReadOnlyList<INotification> Notifications { get; }

    /// <summary>How many the entry tells are waiting: the points of its kind, else one (the same source told twice is one thing to see).</summary>
    int Waiting { get; }

    /// <summary>The static id of the building, castle room or hero the entry is about; empty for the kinds merged or without one.</summary>
    string SourceId { get; }

    bool IsPremium { get; }

    object Source { get; }

    eNotificationType Type { get; }

    /// <summary>The entry's picture in the strip.</summary>
    string MiniIcon { get; }

    eState State { get; }

    /// <summary>The time left over the whole; not a number for a notification that never runs out.</summary>
    float TimeLeftProgress { get; }

    string TitleLocalized { get; }

    /// <summary>The message, and how many wait when the entry stands for several points.</summary>
    string MessageLocalized { get; }

    /// <summary>The kind's short name, on a plate under the strip's entry.</summary>
    string LabelLocalized { get; }

    /// <summary>Closing the popup takes the notification away (what happened has been seen); a point's stays until its point says.</summary>
    bool ShouldBeDismissedAfterClose { get; }

    /// <summary>The time bar's colours: green above two thirds left, orange above one third, red below (and when it never runs out).</summary>
    Color BackFillColor { get; }

    Color BarFillColor { get; }

    Color OutlineFillColor { get; }

    /// <summary>A tap on the entry opens the notification's popup (false: the entry's own <see cref="Go"/> answers it).</summary>
    bool OpensPopup { get; }

    /// <summary>Writes what the popup's panel of its kind shows.</summary>
    void FillPanel(NotificationContentState panel);

    /// <summary>Goes where the newest happened (the popup's go button, or the entry's tap where it opens no popup).</summary>
    void Go();

    /// <summary>Takes every notification the entry stands for away.</summary>
    void Dismiss();
}
