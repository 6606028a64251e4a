using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.Notifications.Services;
using Duskwold.UI.Main.Icons;
using Duskwold.UI.Main.Popups;
using Duskwold.UI.Main.Vips;
using Velmora.Core.Game.UI.Kit;
using Velmora.Core.Game.UI.Widgets;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Buttons;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Kit;
using Color = Duskwold.Engine.Color;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Main.Notifications;

/// <summary>
/// The strip of in-game notifications on the bare main screen, down the left side: one round entry per notification
/// of the sorted list. A tap opens the notification's popup (a visiting VIP's opens the VIP popup); its button
/// dismisses the notification, and a point of interest's also offers to go to the point on the map. The UI system force-hides the strip under every other menu; it rebuilds on each
/// change of the list.
/// </summary>
public sealed class NotificationsWidget : BaseWidget, INotificationsWidget
{
    public const string EntryPrefix = "Notification_";
    public const string PopupName = "NotificationPopup";
    public const string GoKey = "UI_NOTIFICATION_GO";
    public const float EntrySize = 120f;

    public SceneObject? _container;

    [Inject(Optional = true)] private NotificationsUIModelsService? _models = null;
    [Inject(Optional = true)] private NotificationsUIService? _actions = null;
    [Inject(Optional = true)] private NotificationsEventListener? _events = null;
    [Inject(Optional = true)] private PopupLayer? _popups = null;
    [Inject(Optional = true)] private Texts? _texts = null;
    [Inject(Optional = true)] private IVipPopupMenu? _vipPopup = null;

    private readonly List<SceneObject> _entries = new();
    private bool _forceHidden = true;

    public int EntriesShown => _entries.Count;

    public void SetForceHidden(bool hidden)
    {
        _forceHidden = hidden;
        Refresh();
    }

    public void Refresh()
    {
        foreach (var entry in _entries)
        {
            entry.Destroy();
        }

        _entries.Clear();
        if (_forceHidden || _container == null || _models == null)
        {
            return;
        }

        var y = 0f;
        foreach (var notification in _models.GetNotificationsSorted())
        {
            _entries.Add(Entry(notification, y));
            y -= EntrySize + 20f;
        }
    }

    protected override void InitializeInternal()
    {
        if (_events != null)
        {
            _events.Changed += Refresh;
        }
    }

    protected override void DisposeInternal()
    {
        if (_events != null)
        {
            _events.Changed -= Refresh;
        }

        _forceHidden = true;
        Refresh();
    }

    /// <summary>The picture of a kind of notification: where its source is or what happened there.</summary>
    public static string IconFor(eNotificationType kind) => kind switch
    {
        eNotificationType.ADVENTURE_AVAILABLE or eNotificationType.ADVENTURE_COMPLETED
            or eNotificationType.DUNGEON_AVAILABLE or eNotificationType.DUNGEON_COMPLETED => HudIcons.Map,
        eNotificationType.HAS_TITHE => CurrencyValueWidget.IconPrefix + "gold",
        eNotificationType.BUILDING_UPGRADED or eNotificationType.CASTLEROOM_UPGRADED => HudIcons.Upgrade,
        eNotificationType.WORKSHOP_QUEUE_COMPLETED => CurrencyValueWidget.IconPrefix + "gears",
        eNotificationType.RECRUITMENT_QUEUE_COMPLETED or eNotificationType.HERO_RESTING_FINISHED => HudIcons.Heroes,
        eNotificationType.VIP_ACTIVATED => HudIcons.New,
        _ => HudIcons.Notice,
    };

    private SceneObject Entry(INotification notification, float y)
    {
        var kind = notification.NotificationType.ToString();
        var button = GameKit.RoundButton<DuskwoldButtonBase>(_container!, EntryPrefix + kind, IconFor(notification.NotificationType), "", new Vector2(0f, y), EntrySize);
        if (notification.IsPremium)
        {
            button._background!.Color = UiPalette.Premium;
        }

        button.onClick.AddListener(() => Open(notification));
        return button.SceneObject;
    }

    private void Open(INotification notification)
    {
        if (notification.NotificationType == eNotificationType.VIP_ACTIVATED && _vipPopup != null)
        {
            _vipPopup.ShowVipPopup(VipsConstants.BARD_VIP_ID);
            return;
        }

        if (_popups == null)
        {
            return;
        }

        var key = NotificationsUIModelsService.TitleKey(notification.NotificationType);
        var title = _texts?.Get(key, "UI") ?? key;
        var body = _texts?.Get(key + "_DESC", "UI") ?? key + "_DESC";
        if (notification.NotificationType is >= eNotificationType.ADVENTURE_AVAILABLE and <= eNotificationType.DUNGEON_COMPLETED)
        {
            _popups.ShowQuestion(PopupName, title, body, _texts?.Get(GoKey, "UI") ?? GoKey, _popups.Format("POPUP_OK"), UiPalette.Confirm, go =>
            {
                if (!go) _actions?.DismissNotification(notification);
                else if (_actions != null) _ = _actions.OnGoPoiClicked(notification);
            });
            return;
        }
        _popups.ShowMessage(PopupName, title, body, _popups.Format("POPUP_OK"), () => _actions?.DismissNotification(notification));
    }
}
