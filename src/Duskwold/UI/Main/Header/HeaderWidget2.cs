using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Avatars.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.UI.Main.Navigation;
using Duskwold.UI.Main.OffersCarousel;
using Duskwold.UI.Main.Services;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.UI.Main.Header;

/// <summary>
/// The top bar of a main screen: the burger (settings) and shop buttons, the city's name, the game clock, the player's
/// profile picture (redrawn when the avatar changes), the week's event button (redrawn on each change of the event) and the row of the city's currencies. The UI system shows it over the bare main screen and hides it under any other menu; the slot of the
/// shared currencies bar stays in place while the header's own parts hide.
/// </summary>
public abstract class HeaderWidget2 : BaseWidget, IHeaderWidget, IAvatarRefreshMenu, IRotatingEventsRefreshMenu
{
    public const string BurgerMenuId = "BURGER";
    public const string ShopMenuId = "SHOP";

    public SceneObject? _content;
    public SceneObject? _relevantCurrenciesWidgetSlot;
    public DuskwoldButtonBase? _burgerButton;
    public DuskwoldButtonBase? _shopButton;
    public HeaderCurrenciesWidget? _currencies;
    public Text? _titleLabel;
    public TimeOfDayHeaderWidget? _timeOfDayWidget;
    public ProfileHeaderWidget? _profileWidget;
    public OffersMainMenuWidget? _offersWidget;
    public RotatingEventMainMenuWidget? _rotatingEventWidget;

    [Inject] private NavigationUIService? _navigation = null;
    [Inject] private ICityUIService? _city = null;

    private int _coveredFrame = -1;
    private float _covered;
    private readonly Subscriptions _untilDisposed = new();

    public bool IsVisible { get; private set; }

    public SceneObject? RelevantCurrenciesWidgetSlot => _relevantCurrenciesWidgetSlot;

    public HeaderCurrenciesWidget? Currencies => _currencies;

    /// <summary>
    /// The lowest edge of the pictures and texts the header draws (a part it keeps but shows nothing of, such as the
    /// offers with none to show, covers nothing), worked out once a frame: every world label asks.
    /// </summary>
    public float CoveredHeight
    {
        get
        {
            if (!IsVisible || _content is not { ActiveInHierarchy: true } content || GetComponent<Canvas>() is not { } canvas || SceneObject.Engine is not { } engine)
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
        _content?.SetActive(true);
        _offersWidget?.SetForceHidden(false);
        _rotatingEventWidget?.SetForceHidden(false);
        Refresh();
    }

    public void Hide()
    {
        IsVisible = false;
        _content?.SetActive(false);
        _offersWidget?.SetForceHidden(true);
        _rotatingEventWidget?.SetForceHidden(true);
    }

    public void Refresh()
    {
        _currencies?.UpdateCurrencies();
        _timeOfDayWidget?.UpdateTimeLabel(force: true);
        _profileWidget?.Refresh();
        RefreshInternal();
    }

    protected virtual void RefreshInternal()
    {
        if (_titleLabel != null && _city != null)
        {
            _titleLabel.Value = _city.GetCityNameLocalized(_city.CurrentCityId);
        }
    }

    protected override void InitializeInternal()
    {
        IsVisible = false;
        _currencies?.Initialize();
        _timeOfDayWidget?.Initialize();
        _profileWidget?.Initialize();
        _offersWidget?.Initialize();
        _rotatingEventWidget?.Initialize();
        if (_currencies is { } currencies)
        {
            _untilDisposed.On(() => currencies.PremiumPlusClicked += OnShopClicked, () => currencies.PremiumPlusClicked -= OnShopClicked);
        }
    }

    protected override void DisposeInternal()
    {
        _untilDisposed.Clear();
        _currencies?.Dispose();

        _timeOfDayWidget?.Dispose();
        _profileWidget?.Dispose();
        _offersWidget?.Dispose();
        _rotatingEventWidget?.Dispose();
    }

    protected override void SubscribeToEventsInternal()
    {
        Subscriptions.Listen(_burgerButton?.onClick, OnBurgerClicked);
        Subscriptions.Listen(_shopButton?.onClick, OnShopClicked);
    }

    protected override void TickInternal(float deltaTime)
    {
        _currencies?.Tick(deltaTime);
        _timeOfDayWidget?.Tick(deltaTime);
        _offersWidget?.Tick(deltaTime);
        _rotatingEventWidget?.Tick(deltaTime);
    }

    public void OnAvatarSet(string avatarId) => _profileWidget?.Refresh();

    public void OnRotatingEventFinished(string eventId) => _rotatingEventWidget?.Refresh();

    public void OnRotatingEventRewardClaimed(string rewardId) => _rotatingEventWidget?.Refresh();

    public void OnRotatingEventStarted(string eventId) => _rotatingEventWidget?.Refresh();

    public void OnRotatingEventPremiumPassPurchased(string eventId) => _rotatingEventWidget?.Refresh();

    public void OnRotatingEventScoreAdded(double amount) => _rotatingEventWidget?.Refresh();

    private void OnBurgerClicked() => _navigation?.NavigateToMenu(BurgerMenuId, "The settings");

    private void OnShopClicked() => _navigation?.NavigateToMenu(ShopMenuId, NavigationUIService.ShopTitle);
}
