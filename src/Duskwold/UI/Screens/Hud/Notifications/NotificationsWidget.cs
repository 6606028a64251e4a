using System.Drawing;
using System.Globalization;
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Shell.Hud.Notifications;
using Duskwold.Framework.Shared;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Hud.Notifications;

/// <summary>
/// The strip of in-game notifications on the bare main screen, down the left side: one round entry per sorted model
/// (a kind of point on the map, or one building, room or hero), named after its kind and its source
/// (<see cref="EntryName"/>), with a count when several points of its kind wait and the kind's short name on a plate
/// under it. A message entry shows its kind's picture and opens the notification popup; a premium one (a visiting VIP)
/// also runs a bar down with the visitor's time, green, orange then red, and its tap is its kind's own (the visitor's
/// popup, while the visitor can still be claimed). The UI system force-hides the strip under every other menu; on each change of the
/// list (hidden or not) it keeps the entries still shown (with their new count), makes the new ones and lets the
/// others go. The world's labels keep out of what it covers.
/// </summary>
public sealed class NotificationsWidget : BaseWidget, INotificationsWidget
{
    public const string EntryPrefix = "Notification_";
    public const string TimeBarName = "TimeBar";
    public const string CountName = "Count";
    public const string LabelName = "Label";
    public const float EntrySize = 120f;
    public const float LabelHeight = 40f;
    public const float EntryStep = EntrySize + LabelHeight + 60f;
    private static readonly Vector2 TimeBarSize = new(112f, 26f);

    public SceneObject? Container { get; set; }

    [Inject] private NotificationsUIModelsService? _models = null;
    [Inject] private DuskwoldUISystem? _ui = null;

    private readonly List<Entry> _entries = new();
    private readonly Subscriptions _untilDisposed = new();
    private bool _forceHidden = true;
    private bool _disposed;

    public int EntriesShown => _entries.Count;

    /// <summary>The entries' objects, in the order shown (first at the top).</summary>
    public IEnumerable<SceneObject> Entries => _entries.Select(e => e.Root);

    /// <summary>Where the entries, their bars and their names are drawn, in screen pixels (y down); empty while none shows.</summary>
    public RectangleF CoveredArea
    {
        get
        {
            if (!IsVisible || _entries.Count == 0 || GetComponent<Canvas>() is not { } canvas || SceneObject.Engine is not { } engine)
            {
                return RectangleF.Empty;
            }

            // the canvas's y runs up from the window's bottom, scaled by the canvas's factor
            Span<Vector3> corners = stackalloc Vector3[4];
            float left = float.MaxValue, right = float.MinValue, bottom = float.MaxValue, top = float.MinValue;
            foreach (var part in _entries.SelectMany(e => e.Parts))
            {
                part.RectTransform.GetWorldCorners(corners);
                foreach (var corner in corners)
                {
                    (left, right) = (MathF.Min(left, corner.X), MathF.Max(right, corner.X));
                    (bottom, top) = (MathF.Min(bottom, corner.Y), MathF.Max(top, corner.Y));
                }
            }

            var (scale, height) = (canvas.ScaleFactor, engine.Ui.Screen.Height);
            return RectangleF.FromLTRB(left * scale, height - top * scale, right * scale, height - bottom * scale);
        }
    }

    /// <summary>"Notification_" and the kind, then "_" and the building, room or hero it is about ("Notification_BUILDING_UPGRADED_C01_FARM").</summary>
    public static string EntryName(INotificationUIModel model) =>
        EntryPrefix + model.Type + (model.SourceId.Length > 0 ? "_" + model.SourceId : "");

    public void SetForceHidden(bool hidden)
    {
        _forceHidden = hidden;
        Refresh();
    }

    /// <summary>Shown: not force-hidden, with at least one notification.</summary>
    public bool IsVisible => Container?.ActiveSelf == true;

    public void Refresh()
    {
        var models = _disposed || Container == null || _models == null ? [] : _models.GetNotificationUIModelsSorted();
        Container?.SetActive(!_forceHidden && models.Count > 0);
        var shown = new List<Entry>(models.Count);
        foreach (var model in models)
        {
            var key = _models!.EntryKey(model.Notification);
            var kept = _entries.FindIndex(e => _models.EntryKey(e.Model.Notification) == key);
            if (kept >= 0)
            {
                _entries[kept].Bind(model);
                shown.Add(_entries[kept]);
                _entries.RemoveAt(kept);
            }
            else
            {
                shown.Add(Entry.Build(Container!, model, Open));
            }
        }

        foreach (var gone in _entries)
        {
            gone.Root.Destroy();
        }

        _entries.Clear();
        _entries.AddRange(shown);
        for (var i = 0; i < _entries.Count; i++)
        {
            _entries[i].Root.RectTransform.AnchoredPosition = new Vector2(0f, -i * EntryStep);
            _entries[i].Root.Transform.SetSiblingIndex(i);
        }
    }

    protected override void InitializeInternal()
    {
        if (_models is { } models)
        {
            _untilDisposed.On(() => models.Changed += Refresh, () => models.Changed -= Refresh);
        }
    }

    protected override void DisposeInternal()
    {
        _untilDisposed.Clear();
        _disposed = true;
        Refresh();
    }

    protected override void TickInternal(float deltaTime)
    {
        foreach (var entry in _entries)
        {
            entry.FillBar();
        }
    }

    /// <summary>A tap opens the notification's popup, or where its entry opens none (the visitor) goes where the model leads.</summary>
    private void Open(INotificationUIModel model)
    {
        if (!model.OpensPopup)
        {
            model.Go();
            return;
        }

        _ui?.GetMenuController<NotificationPopupController>()?.ShowMenu(model);
    }

    /// <summary>
    /// One entry: a round button with the kind's picture, a red count while it stands for several points, for a premium one
    /// the time bar under it, and the kind's short name under all.
    /// </summary>
    private sealed class Entry
    {
        public SceneObject Root { get; private init; } = null!;

        /// <summary>The model of the newest notification it stands for: the entry's tap opens it.</summary>
        public INotificationUIModel Model { get; private set; } = null!;

        /// <summary>What the entry draws on the screen: its button, its bar and its name.</summary>
        public List<SceneObject> Parts { get; } = [];

        private SceneObject _count = null!;
        private Text _countLabel = null!;
        private Image? _back;
        private Image? _fill;
        private Image? _outline;

        public static Entry Build(SceneObject container, INotificationUIModel model, Action<INotificationUIModel> tapped)
        {
            var button = GameKit.RoundButton<DuskwoldButtonBase>(container, EntryName(model), model.MiniIcon, "", Vector2.Zero, EntrySize);
            var entry = new Entry { Root = button.SceneObject, Model = model };
            button.onClick.AddListener(() => tapped(entry.Model));
            entry.Parts.Add(button.SceneObject);
            var premium = model.State == INotificationUIModel.eState.Premium;
            var under = -EntrySize / 2f;
            if (premium)
            {
                button.Background!.Color = UiPalette.Premium;
                button.EnabledColor = UiPalette.Premium;
                var bar = UiKit.Placed(button.SceneObject, TimeBarName, new Vector2(0f, -EntrySize / 2f - 8f), TimeBarSize);
                entry._outline = UiKit.Backdrop(bar, "Outline", UiSprites.BarFrame, model.OutlineFillColor);
                var inner = UiKit.Inset(UiKit.Child(bar, "Inner"), 5f, 5f, 5f, 5f);
                entry._back = UiKit.Stretch(UiKit.Child(inner, "Back")).AddComponent<Image>();
                UiKit.Slice(entry._back, UiSprites.Bar, model.BackFillColor);
                var fill = UiKit.Child(inner, "Fill");
                fill.RectTransform.AnchorMin = Vector2.Zero;
                fill.RectTransform.SizeDelta = Vector2.Zero;
                entry._fill = UiKit.Slice(fill.AddComponent<Image>(), UiSprites.Bar, model.BarFillColor);
                foreach (var image in new[] { entry._outline, entry._back, entry._fill })
                    image.RaycastTarget = false;
                entry.Parts.Add(bar);
                under -= 8f + TimeBarSize.Y / 2f;
                entry.FillBar();
            }

            entry._count = UiKit.Placed(button.SceneObject, CountName, new Vector2(EntrySize * 0.36f, EntrySize * 0.36f), new Vector2(56f));
            UiKit.Backdrop(entry._count, "Disc", UiSprites.Round, UiPalette.Danger);
            entry._countLabel = Caption(entry._count, "Amount", "", UiKit.SmallSize);
            var label = UiKit.Placed(button.SceneObject, LabelName, new Vector2(0f, under - 4f - LabelHeight / 2f), new Vector2(EntrySize * 1.5f, LabelHeight));
            UiKit.Backdrop(label, "Plate", UiSprites.Pill, UiPalette.WoodDark.WithAlpha(0.85f));
            Caption(label, "Text", model.LabelLocalized, UiKit.SmallSize * 0.85f);
            entry.Parts.Add(label);
            entry.Bind(model);
            return entry;
        }

        /// <summary>The entry stands for the notifications now shown: their newest opens, how many wait is told.</summary>
        public void Bind(INotificationUIModel model)
        {
            Model = model;
            var count = model.Waiting;
            _count.SetActive(count > 1);
            PanelKit.Set(_countLabel, count.ToString(CultureInfo.InvariantCulture));
        }

        private static Text Caption(SceneObject parent, string name, string text, float size)
        {
            var caption = UiKit.Label(UiKit.Stretch(UiKit.Child(parent, name)), text, size, UiPalette.ParchmentLight);
            caption.Style = FontStyle.Bold;
            caption.Alignment = TextAlignment.Center;
            return caption;
        }

        /// <summary>The bar follows the visitor's time every frame, its colours with it.</summary>
        public void FillBar()
        {
            if (_fill == null)
                return;
            PanelKit.SetBar(_fill, Model.TimeLeftProgress);
            _fill.Color = Model.BarFillColor;
            _back!.Color = Model.BackFillColor;
            _outline!.Color = Model.OutlineFillColor;
        }
    }
}
