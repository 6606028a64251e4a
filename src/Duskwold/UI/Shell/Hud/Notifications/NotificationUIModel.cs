using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.UI.Framework.Core.Kit;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Shell.Hud.Notifications;

/// <summary>
/// What every kind of notification shows alike: its title, message and short name ("NOTIFICATION_{kind}_TITLE",
/// "_DESC" and "_LABEL" in the "NOTIFICATIONS" sheet), its state and its time bar. The kinds add what their popup
/// panel shows, of the newest of the notifications the entry stands for, and where its go button leads.
/// </summary>
public abstract class NotificationUIModel(INotification notification) : INotificationUIModel
{
    public const string Sheet = "NOTIFICATIONS";
    public const float GreenAbove = 0.66f;
    public const float OrangeAbove = 0.33f;

    [Inject(Optional = true)] private Texts? _texts = null;
    [Inject] private INotificationsService _notifications = null!;

    public INotification Notification => notification;

    public IReadOnlyList<INotification> Notifications { get; set; } = [notification];

    /// <summary>The entry stands for every notification of its type (its kind merges their sources).</summary>
    public bool MergesSources { get; set; }

    public int Waiting => MergesSources ? Notifications.Count : 1;

    public virtual string SourceId => "";

    public bool IsPremium => notification.IsPremium;

    public object Source => notification.Source;

    public eNotificationType Type => notification.NotificationType;

    public abstract string MiniIcon { get; }

    public INotificationUIModel.eState State => GetNotificationState();

    public float TimeLeftProgress => notification.RemainingTimeGetter() / notification.Duration;

    public string TitleLocalized => Text(TitleKey(Type), Sheet);

    public string MessageLocalized
    {
        get
        {
            var message = Text("NOTIFICATION_" + Type + "_DESC", Sheet);
            return Waiting > 1 ? message + "\n" + Text("NOTIFICATION_MANY", Sheet, Waiting) : message;
        }
    }

    public string LabelLocalized => Text("NOTIFICATION_" + Type + "_LABEL", Sheet);

    public virtual bool ShouldBeDismissedAfterClose => false;

    public virtual bool OpensPopup => true;

    public virtual void FillPanel(NotificationContentState panel)
    {
    }

    public abstract void Go();

    public void Dismiss() => _notifications.DismissAll(n => Notifications.Contains(n));

    public Color BackFillColor => BarColor(TimeLeftProgress).WithAlpha(0.35f);

    public Color BarFillColor => BarColor(TimeLeftProgress);

    public Color OutlineFillColor => Color.Lerp(BarColor(TimeLeftProgress), UiPalette.Ink, 0.5f);

    public INotificationUIModel.eState GetNotificationState() => IsPremium ? INotificationUIModel.eState.Premium : INotificationUIModel.eState.Message;

    /// <summary>A text of the game's sheets, filled with <paramref name="arguments"/>; the key itself when no texts are loaded.</summary>
    protected string Text(string key, string sheet, params object?[] arguments) => _texts?.Format(key, sheet, arguments) ?? key;

    /// <summary>An id of <paramref name="source"/> it should have been, logged: the source is not what the kind shows.</summary>
    protected static string NotA(object source, string what)
    {
        FrameworkLog.Error(source + " is not a " + what);
        return "";
    }

    public static string TitleKey(eNotificationType kind) => "NOTIFICATION_" + kind + "_TITLE";

    /// <summary>Green with more than two thirds left, orange with more than one third, red otherwise (0.66 itself is orange, 0.33 red; no number is red).</summary>
    public static Color BarColor(float progress) => progress > GreenAbove ? UiPalette.Confirm : progress > OrangeAbove ? UiPalette.Warning : UiPalette.Danger;
}
