using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Shell.Hud;
using Duskwold.UI.Shell.Navigation;
using Duskwold.UI.Shell.Services;

namespace Duskwold.UI.Screens.Hud.Header;

/// <summary>
/// The top bar of a main screen: the burger (settings) and shop buttons, the city's name, the game clock and the row
/// of the city's currencies, with the features' parts built from the entries they bind (<see cref="IHeaderEntry"/>:
/// the player's profile picture, the offers carousel, the week's event button, the event city's battle button and rank
/// plate, the village's progress), told of the header's changes in their order. The UI system shows it over the bare main screen and hides it under any other menu; the slot of the
/// shared currencies bar stays in place while the header's own parts hide.
/// </summary>
public abstract class HeaderWidget2 : BaseWidget, IHeaderWidget
{
    public const string BurgerMenuId = "BURGER";
    public const string ShopMenuId = "SHOP";

    public SceneObject? Content { get; set; }
    public SceneObject? RelevantCurrenciesWidgetSlot { get; set; }

    /// <summary>
    /// Where the shared currencies bar stands while the header shows, for a header whose main screen fills the bar (the
    /// castle's gold and gems, under its top bar); none keeps the slot where it stands under a menu, at the top.
    /// </summary>
    public (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max)? ShownSlotAnchors { get; set; }

    private (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max)? _hiddenSlotAnchors;
    public DuskwoldButtonBase? BurgerButton { get; set; }

    /// <summary>The burger button's badge: what the badged buttons inside the burger menu would tell.</summary>
    public Indicator? BurgerBadge { get; set; }
    public DuskwoldButtonBase? ShopButton { get; set; }
    public HeaderCurrenciesWidget? Currencies { get; set; }
    public Text? TitleLabel { get; set; }
    public TimeOfDayHeaderWidget? TimeOfDayWidget { get; set; }

    /// <summary>The features' parts, in the order of their entries.</summary>
    public List<HudPart> Parts { get; } = new();

    [Inject(Optional = true)] private NavigationUIService? _navigation = null;
    [Inject(Optional = true)] private ICityUIService? _city = null;
    [Inject(Optional = true)] private IMainMenuNotices? _notices = null;

    private int _coveredFrame = -1;
    private float _covered;
    private readonly Subscriptions _untilDisposed = new();

    public bool IsVisible { get; private set; }

    /// <summary>
    /// The lowest edge of the pictures and texts the header draws (a part it keeps but shows nothing of, such as the
    /// offers with none to show, covers nothing), worked out once a frame: every world label asks.
    /// </summary>
    public float CoveredHeight
    {
        get
        {
            if (!IsVisible || Content is not { ActiveInHierarchy: true } content || GetComponent<Canvas>() is not { } canvas || SceneObject.Engine is not { } engine)
            {
                return 0f;
            }

            if (_coveredFrame != engine.Time.FrameCount)
            {
                _coveredFrame = engine.Time.FrameCount;
                // the canvas's y runs up from the window's bottom, scaled by the canvas's factor
                var lowest = LowestDrawnEdge(content, float.PositiveInfinity);
                _covered = float.IsFinite(lowest) ? MathF.Max(0f, engine.Ui.Screen.Height - lowest * canvas.ScaleFactor) : 0f;
            }

            return _covered;
        }
    }

    private static float LowestDrawnEdge(SceneObject node, float lowest)
    {
        if (node.GetComponent<Graphic>() is { IsActiveAndEnabled: true, Color.A: > 0f })
        {
            Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
            node.RectTransform.GetWorldCorners(corners);
            for (var c = 0; c < corners.Length; c++)
            {
                lowest = MathF.Min(lowest, corners[c].Y);
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is { ActiveSelf: true, IsRect: true } child)
            {
                lowest = LowestDrawnEdge(child, lowest);
            }
        }

        return lowest;
    }

    public void Show()
    {
        IsVisible = true;
        Content?.SetActive(true);
        PlaceSlot(shown: true);
        Parts.SetHidden(false);
        Refresh();
    }

    public void Hide()
    {
        IsVisible = false;
        Content?.SetActive(false);
        PlaceSlot(shown: false);
        Parts.SetHidden(true);
    }

    private void PlaceSlot(bool shown)
    {
        if (ShownSlotAnchors is not { } anchors || RelevantCurrenciesWidgetSlot?.RectTransform is not { } slot)
        {
            return;
        }

        _hiddenSlotAnchors ??= (slot.AnchorMin, slot.AnchorMax);
        var (min, max) = shown ? anchors : _hiddenSlotAnchors.Value;
        slot.AnchorMin = min;
        slot.AnchorMax = max;
    }

    public void Refresh()
    {
        Currencies?.UpdateCurrencies();
        TimeOfDayWidget?.UpdateTimeLabel(force: true);
        BurgerBadge?.Refresh();
        RefreshInternal();
        Parts.Refresh();
    }

    /// <summary>The currencies row, which reads its rates again when told they changed, then the features' parts.</summary>
    public void CollectPartListeners<T>(List<T> into) where T : class
    {
        if (Currencies is T row)
        {
            into.Add(row);
        }

        Parts.CollectListeners(into);
    }

    protected virtual void RefreshInternal()
    {
        if (TitleLabel != null && _city != null)
        {
            TitleLabel.Value = _city.GetCityNameLocalized(_city.CurrentCityId);
        }
    }

    protected override void InitializeInternal()
    {
        IsVisible = false;
        Currencies?.Initialize();
        TimeOfDayWidget?.Initialize();
        Parts.Initialize();
        BurgerBadge?.Initialize();
        if (_notices is { } notices)
        {
            _untilDisposed.On(() => notices.NewsChanged += OnNewsChanged, () => notices.NewsChanged -= OnNewsChanged);
        }

        if (Currencies is { } currencies)
        {
            _untilDisposed.On(() => currencies.PremiumPlusClicked += OnShopClicked, () => currencies.PremiumPlusClicked -= OnShopClicked);
        }
    }

    protected override void DisposeInternal()
    {
        _untilDisposed.Clear();
        Currencies?.Dispose();

        TimeOfDayWidget?.Dispose();
        Parts.Dispose();
        BurgerBadge?.Dispose();
    }

    /// <summary>A card won (news of its id) may make a collection claimable.</summary>
    private void OnNewsChanged(string id) => BurgerBadge?.Refresh();

    protected override void SubscribeToEventsInternal()
    {
        Subscriptions.Listen(BurgerButton?.onClick, OnBurgerClicked);
        Subscriptions.Listen(ShopButton?.onClick, OnShopClicked);
    }

    protected override void TickInternal(float deltaTime)
    {
        Currencies?.Tick(deltaTime);
        TimeOfDayWidget?.Tick(deltaTime);
        Parts.Tick(deltaTime);
    }

    private void OnBurgerClicked() => _navigation?.NavigateToMenu(BurgerMenuId, "The settings");

    private void OnShopClicked() => _navigation?.NavigateToMenu(ShopMenuId, NavigationUIService.ShopTitle);
}
