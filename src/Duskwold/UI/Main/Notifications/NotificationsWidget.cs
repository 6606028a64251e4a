using System.Drawing;
using System.Globalization;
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
/// The strip of in-game notifications on the bare main screen, down the left side: one round entry per kind of
/// notification (the sorted groups), with a count when several of that kind wait and its short name under it. A tap
/// opens the kind's popup (a visiting VIP's opens the VIP popup); its button dismisses every notification of the kind,
/// and a point of interest's also offers to go to the newest one on the map. The UI system force-hides the strip
/// under every other menu; it rebuilds on each change of the list. The world's labels keep out of what it covers.
/// </summary>
public sealed class NotificationsWidget : BaseWidget, INotificationsWidget
{
    public const string EntryPrefix = "Notification_";
    public const string CountName = "Count";
    public const string LabelName = "Label";
    public const string PopupName = "NotificationPopup";
    public const string GoKey = "UI_NOTIFICATION_GO";
    public const string ManyKey = "UI_NOTIFICATION_MANY";
    public const float EntrySize = 120f;
    public const float LabelHeight = 40f;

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

    /// <summary>Where the entries and their names are drawn, in screen pixels (y down); empty while none shows.</summary>
    public RectangleF CoveredArea
    {
        get
        {
            if (_entries.Count == 0 || GetComponent<Canvas>() is not { } canvas || SceneObject.Engine is not { } engine)
            {
                return RectangleF.Empty;
            }

            // the canvas's y runs up from the window's bottom, scaled by the canvas's factor
            Span<Vector3> corners = stackalloc Vector3[4];
            float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
            foreach (var entry in _entries)
            {
                foreach (var part in new[] { entry, entry.FindChild(LabelName) })
                {
                    part!.RectTransform.GetWorldCorners(corners);
                    foreach (var corner in corners)
                    {
                        (left, right) = (MathF.Min(left, corner.X), MathF.Max(right, corner.X));
                        (bottom, top) = (MathF.Min(bottom, corner.Y), MathF.Max(top, corner.Y));
                    }
                }
            }

            var (scale, height) = (canvas.ScaleFactor, engine.Ui.Screen.Height);
            return RectangleF.FromLTRB(left * scale, height - top * scale, right * scale, height - bottom * scale);
        }
    }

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
        foreach (var group in _models.GetNotificationsSorted())
        {
            _entries.Add(Entry(group, y));
            y -= EntrySize + LabelHeight + 20f;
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

    private SceneObject Entry(NotificationGroup group, float y)
    {
        var kind = group.Kind;
        var button = GameKit.RoundButton<DuskwoldButtonBase>(_container!, EntryPrefix + kind, IconFor(kind), "", new Vector2(0f, y), EntrySize);
        if (group.Newest.IsPremium)
        {
            button._background!.Color = UiPalette.Premium;
        }

        if (group.Count > 1)
        {
            var count = UiKit.Placed(button.SceneObject, CountName, new Vector2(EntrySize * 0.36f, EntrySize * 0.36f), new Vector2(56f));
            UiKit.Backdrop(count, "Disc", UiSprites.Round, UiPalette.Danger);
            Caption(count, "Amount", group.Count.ToString(CultureInfo.InvariantCulture), UiKit.SmallSize);
        }

        var label = UiKit.Placed(button.SceneObject, LabelName, new Vector2(0f, -(EntrySize + LabelHeight) / 2f), new Vector2(EntrySize * 1.5f, LabelHeight));
        UiKit.Backdrop(label, "Plate", UiSprites.Pill, UiPalette.WoodDark.WithAlpha(0.85f));
        Caption(label, "Text", Text(NotificationsUIModelsService.TitleKey(kind) + "_LABEL"), UiKit.SmallSize * 0.85f);
        button.onClick.AddListener(() => Open(group));
        return button.SceneObject;
    }

    private static void Caption(SceneObject parent, string name, string text, float size)
    {
        var caption = UiKit.Label(UiKit.Stretch(UiKit.Child(parent, name)), text, size, UiPalette.ParchmentLight);
        caption.Style = FontStyle.Bold;
        caption.Alignment = TextAlignment.Center;
        caption.RaycastTarget = false;
    }

    /// <summary>
    /// The kind's popup, saying how many wait when several do. Its button dismisses them all; for a point of interest
    /// the other button leads to the newest one, and the points remove their own notifications as they change.
    /// </summary>
    private void Open(NotificationGroup group)
    {
        if (group.Kind == eNotificationType.VIP_ACTIVATED && _vipPopup != null)
        {
            _vipPopup.ShowVipPopup(VipsConstants.BARD_VIP_ID);
            return;
        }

        if (_popups == null)
        {
            return;
        }

        var key = NotificationsUIModelsService.TitleKey(group.Kind);
        var body = Text(key + "_DESC");
        if (group.Count > 1)
        {
            body += "\n" + string.Format(CultureInfo.InvariantCulture, Text(ManyKey), group.Count);
        }

        void Accept() => _actions?.DismissNotifications(group);
        if (group.Kind is >= eNotificationType.ADVENTURE_AVAILABLE and <= eNotificationType.DUNGEON_COMPLETED)
        {
            _popups.ShowQuestion(PopupName, Text(key), body, Text(GoKey), _popups.Format("POPUP_OK"), UiPalette.Confirm, go =>
            {
                if (!go) Accept();
                else if (_actions != null) _ = _actions.OnGoPoiClicked(group.Newest);
            });
            return;
        }
        _popups.ShowMessage(PopupName, Text(key), body, _popups.Format("POPUP_OK"), Accept);
    }

    private string Text(string key) => _texts?.Get(key, "UI") ?? key;
}
