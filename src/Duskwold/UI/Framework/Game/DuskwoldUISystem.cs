using System.Collections;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Routines;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Game.Backgrounds;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Framework.Game;

/// <summary>
/// The game's UI root: the menu stack plus the HUD around it. Per UI context a main menu, header and footer; the
/// currencies bar, notification strip, backgrounds, world indicators and the game camera follow every show and
/// hide. Controllers are made on first use (<see cref="GetMenuController{T}"/>), widgets reach the visible menus'
/// controllers by broadcast, module emitters reach listening HUD elements and menus, and the bare main screen runs
/// its offers every 0.5 s. Every service it talks to is optional: a missing one skips its steps.
/// </summary>
public sealed class DuskwoldUISystem : UISystem
{
    public const float TIME_BETWEEN_MAIN_MENU_CHECKS = 0.5f;
    public const float MAIN_MENU_MUSIC_DELAY = 0.3f;
    public const string MainMenuMusicEvent = "MAIN_MENU";

    public List<UIContextData> UiContextList { get; } = new();
    public SceneObject? UiContainer { get; set; }
    public BlackOverlay? BlackOverlay { get; set; }
    public RelevantCurrenciesWidget? RelevantCurrencies { get; set; }
    public INotificationsWidget? NotificationsWidget { get; set; }
    public SceneObject? DefaultRelevantCurrenciesSlot { get; set; }
    public Widgets.Tooltips.TooltipWidget? TooltipWidget { get; set; }
    public Widgets.Tooltips.FloatingTooltipWidget? FloatingTooltipWidget { get; set; }
    public Widgets.Tooltips.BonusesTooltipWidget? BonusesTooltipWidget { get; set; }
    public Widgets.Tooltips.RewardsTooltipWidget? RewardsTooltipWidget { get; set; }

    /// <summary>The screen points granted resources fly from.</summary>
    public Widgets.Common.ResourcesInScreenSlotsWidget? ResourcesInScreenSlotsWidget { get; set; }

    /// <summary>The village's title, shown when a village is entered.</summary>
    public Widgets.Common.VillageTitleWidget? VillageTitleWidget { get; set; }

    [Inject(Optional = true)] private DiContainer? _diContainer = null;
    [Inject(Optional = true)] private IWorldIndicatorsService? _worldIndicatorsService = null;
    [Inject(Optional = true)] private IUIEventsListener? _uiEventsListener = null;
    [Inject(Optional = true)] private IMenuControllerResolver? _menuControllerResolver = null;
    [Inject(Optional = true)] private INavigationUIService? _navigationService = null;
    [Inject(Optional = true)] private IBackgroundsService? _backgroundsService = null;
    [Inject(Optional = true)] private IMenuTransitionService? _menuTransitionService = null;
    [Inject(Optional = true)] private IMainMenuOffers? _mainMenuOffers = null;
    [Inject(Optional = true)] private IScreenMusic? _music = null;
    [Inject(Optional = true)] private ICastleUIService? _castleService = null;
    [Inject(Optional = true)] private IUICameraService? _cameraService = null;
    [Inject(Optional = true)] private IBuildingsUIService? _buildingsUIService = null;
    [Inject(Optional = true)] private IBackKeyOverMenus? _overMenus = null;

    private IHeaderWidget? _headerWidget;
    private IFooterWidget? _footerWidget;
    private Dictionary<string, UIContextData>? _uiDataByContext;
    private Dictionary<Type, DuskwoldMenuControllerProxy>? _menuControllerProxies;
    private float _remainingTimeForMainMenuChecks = TIME_BETWEEN_MAIN_MENU_CHECKS;

    public bool IsTransitioning { get; set; }

    /// <summary>A menu is coming in (the buttons that open menus wait; a closing one does not hold them up).</summary>
    public bool IsShowingMenu { get; private set; }

    public bool CanTickMainMenuTasks { get; set; }

    /// <summary>A localised refusal in the floating tooltip.</summary>
    public void LocalizeAndShowText(string key, string sheet) => FloatingTooltipWidget?.LocalizeAndShowText(key, sheet);

    public IHeaderWidget? Header => _headerWidget;

    public DuskwoldMenu? MainMenu => _mainMenu as DuskwoldMenu;

    public FooterWrapper Footer => new(_footerWidget);

    public RelevantCurrenciesWidgetWrapper RelevantCurrenciesWidget => new(RelevantCurrencies);

    /// <summary>The container the UI system makes controllers and views with (set it for a system built by hand).</summary>
    public DiContainer? Container
    {
        get => _diContainer;
        set => _diContainer = value;
    }

    public DuskwoldMenu? TopmostMenu => _menusStack.Count > 0 ? _menusStack.Peek() as DuskwoldMenu : null;

    public IEnumerable<DuskwoldMenu> MenusStack => _menusStack.OfType<DuskwoldMenu>();

    public bool IsMenuOpened(string menuId) => _menusStack.Count > 0 && MenusStack.Any(m => m.MenuId == menuId);

    // ---- controllers ----------------------------------------------------------------------------------------

    public T? GetMenuController<T>() where T : class, IDuskwoldMenuController => GetMenuController(typeof(T)) as T;

    public IDuskwoldMenuController? GetMenuController(Type controllerType)
    {
        _menuControllerProxies ??= new();
        if (!_menuControllerProxies.TryGetValue(controllerType, out var proxy))
        {
            if (_diContainer == null || UiContainer == null)
            {
                FrameworkLog.Error("#UI# No container to make the controller " + controllerType.Name + " in");
                return null;
            }

            proxy = DuskwoldMenuControllerProxy.Create(UiContainer, _diContainer, controllerType);
            if (proxy == null)
            {
                return null;
            }

            _menuControllerProxies[controllerType] = proxy;
        }

        return proxy.Get();
    }

    public IDuskwoldMenuController? GetMenuController(DuskwoldMenu view)
    {
        if (_menuControllerProxies != null)
        {
            foreach (var proxy in _menuControllerProxies.Values)
            {
                if (proxy.Get() is { } controller && controller.View == view)
                {
                    return controller;
                }
            }
        }

        return _menuControllerResolver?.ResolveControllerType(view.GetType()) is { } type ? GetMenuController(type) : null;
    }

    /// <summary>Opens the menu navigation knows by this id; an id with no controller or no view is logged and nothing opens.</summary>
    public Sequence? OpenMenu(string menuId)
    {
        if (_menuControllerResolver?.Resolve(menuId) is not { } type || GetMenuController(type) is not { } controller)
        {
            FrameworkLog.Error("#NAVIGATION# could not find menu controller for type = " + menuId);
            return null;
        }

        return controller.ShowMenu();
    }

    // ---- broadcast and queries ------------------------------------------------------------------------------

    /// <summary>Calls every visible stacked menu's controller that implements <typeparamref name="T"/>, top first.</summary>
    public void PropagateToListeners<T>(Action<T> action) where T : class
    {
        if (_menusStack == null)
        {
            return;
        }

        foreach (var menu in _menusStack.ToArray())
        {
            if (menu is DuskwoldMenu view && view.IsVisible && GetMenuController(view) is T listener)
            {
                action(listener);
            }
        }
    }

    /// <summary>
    /// The bar, header (then its parts' listeners), main menu, stacked views (top first) and footer (then its parts'
    /// listeners) that implement <typeparamref name="T"/>, as they are now. A screen whose object is already destroyed (the scene is going away) is left out: it can no
    /// longer draw what it would be told.
    /// </summary>
    public IEnumerable<T> GetListeningMenus<T>() where T : class
    {
        var listening = new List<T>();
        CollectListeningMenus(listening);
        return listening;
    }

    /// <summary>Adds the listening screens of <see cref="GetListeningMenus{T}"/> to a list the caller keeps, so that
    /// an event sent many times a second allocates nothing.</summary>
    public void CollectListeningMenus<T>(List<T> into) where T : class
    {
        if (RelevantCurrencies is T bar && Live(bar)) into.Add(bar);
        if (_headerWidget is { } header && Live(header))
        {
            if (header is T heard) into.Add(heard);
            header.CollectPartListeners(into);
        }
        if (_mainMenu is T main && Live(main)) into.Add(main);
        foreach (var menu in _menusStack)
        {
            if (menu is T listener && Live(listener)) into.Add(listener);
        }
        if (_footerWidget is { } footer && Live(footer))
        {
            if (footer is T heard) into.Add(heard);
            footer.CollectPartListeners(into);
        }
    }

    private static bool Live(object screen) => screen is not SceneComponent component || !component.IsDestroyed;

    // ---- instant and bulk hiding ----------------------------------------------------------------------------

    public bool ShowMenuInstantly(Menu view)
    {
        if (ShowRefusal(view) is { } refusal)
        {
            FrameworkLog.Info(refusal);
            return false;
        }

        var order = Push(view);
        view.SceneObject.SetActive(true);
        view.ChangeSortOrder(UIConstants.UI_SORT_ORDER_LAYER, order);
        OnMenuShowStarted(view);
        view.ShowInstantly();
        view.onCloseButtonClicked.AddListener(OnMenuCloseButtonClicked);
        OnMenuShowFinished(view);
        OnMenuGainFocus(view);
        return true;
    }

    public bool HideMenuInstantly(Menu view)
    {
        if (HideRefusal(view) is { } refusal)
        {
            FrameworkLog.Error(refusal);
            return false;
        }

        var next = Pop(view);
        view.onCloseButtonClicked.RemoveListener(OnMenuCloseButtonClicked);
        OnMenuLoseFocus(view);
        OnMenuHideStarted(view);
        view.HideInstantly();
        OnMenuHideFinished(view);
        view.SceneObject.SetActive(false);
        if (next != null)
        {
            OnMenuGainFocus(next);
        }
        else if (_mainMenu != null)
        {
            OnMenuGainFocus(_mainMenu);
        }

        return true;
    }

    public void HideTopMostMenuInstantly()
    {
        if (TopmostMenu is { } top)
        {
            if (GetMenuController(top) is { } controller)
            {
                controller.HideMenuInstantly();
            }
            else
            {
                HideMenuInstantly(top);
            }
        }
    }

    public void HideAllMenusInstantly(DuskwoldMenu? stopMenu = null)
    {
        DuskwoldMenu? last = null;
        while (TopmostMenu is { } top && top != stopMenu)
        {
            if (top == last)
            {
                FrameworkLog.Error("last menu was not hidden properly: " + top);
                return;
            }

            last = top;
            HideTopMostMenuInstantly();
        }
    }

    public async Task HideTopMostMenuAsync(CancellationToken token)
    {
        if (TopmostMenu is { } top && GetMenuController(top) is { } controller)
        {
            // A menu still animating in refuses to hide; a navigation asked by a tap right after the one that opened
            // it waits for its show to end, frame by frame, and then closes it.
            while (top.IsTransitioning && !token.IsCancellationRequested)
            {
                await UiTweens.Only(SceneObject, () => { }).AsTask(token);
            }

            if (!token.IsCancellationRequested && TopmostMenu == top)
            {
                await controller.HideMenuAsync(token);
            }
        }
    }

    public async Task HideAllMenusAsync(CancellationToken token, DuskwoldMenu? stopMenu = null)
    {
        while (TopmostMenu is { } top && top != stopMenu && !token.IsCancellationRequested)
        {
            await HideTopMostMenuAsync(token);
        }
    }

    protected override void OnMenuCloseButtonClicked(Menu menu)
    {
        if (menu == _topMostMenu && menu is DuskwoldMenu view && GetMenuController(view) is { } controller)
        {
            controller.HideMenu();
            return;
        }

        base.OnMenuCloseButtonClicked(menu);
    }

    // ---- contexts and the HUD -------------------------------------------------------------------------------

    public void SwapUIContext(string context, bool show)
    {
        UIContextData? row;
        if (context == UIContextData.NONE)
        {
            row = new UIContextData { context = UIContextData.NONE };
        }
        else if (_uiDataByContext == null || !_uiDataByContext.TryGetValue(context, out row))
        {
            FrameworkLog.Error("could not find any main menu for context = " + context);
            return;
        }

        HideAllMenusInstantly();
        SwapFooter(row.footer, show);
        SwapMainMenu(row.mainMenu, show);
        SwapHeader(row.header, show);
    }

    /// <summary>Re-evaluates the footer for the top menu, or the main menu on the bare screen.</summary>
    public void UpdateFooter()
    {
        if ((_topMostMenu ?? _mainMenu) is DuskwoldMenu menu)
        {
            UpdateFooter(menu);
        }
    }

    protected override void InitializeInternal()
    {
        if (RelevantCurrencies != null)
        {
            RelevantCurrencies.Initialize();
            PlaceCurrenciesBar(DefaultRelevantCurrenciesSlot);
        }

        NotificationsWidget?.Initialize();
        TooltipWidget?.Initialize();
        FloatingTooltipWidget?.Initialize();
        BonusesTooltipWidget?.Initialize();
        RewardsTooltipWidget?.Initialize();
        ResourcesInScreenSlotsWidget?.Initialize();
        _menuControllerProxies = new();
        if (UiContainer != null && _diContainer != null)
        {
            foreach (var view in UiContainer.GetComponentsInChildren<DuskwoldMenu>(includeInactive: true))
            {
                var proxy = DuskwoldMenuControllerProxy.ForExistingView(view, _diContainer);
                if (proxy.Get() is { } controller)
                {
                    _menuControllerProxies[controller.GetType()] = proxy;
                }
            }
        }

        _uiDataByContext = new(StringComparer.Ordinal);
        foreach (var row in UiContextList)
        {
            _uiDataByContext[row.context] = row;
            if (row.mainMenu != null)
            {
                row.mainMenu.UISystem ??= this;
                row.mainMenu.Initialize();
                row.mainMenu.SceneObject.SetActive(false);
            }

            if (row.footer != null)
            {
                row.footer.Initialize();
                row.footer.SceneObject.SetActive(false);
            }

            if (row.header != null)
            {
                row.header.Initialize();
                row.header.SceneObject.SetActive(false);
            }
        }

        _backgroundsService?.Initialize();
        _worldIndicatorsService?.Initialize();
        VillageTitleWidget?.Initialize();
        IsTransitioning = false;
        IsShowingMenu = false;
        CanTickMainMenuTasks = false;
        _remainingTimeForMainMenuChecks = TIME_BETWEEN_MAIN_MENU_CHECKS;
        // the strip shows only over the main menu: until a context shows one (a journey's arrival swaps to none and
        // covers the screen) it stays hidden, whatever it showed in the scene left
        NotificationsWidget?.SetForceHidden(true);
    }

    protected override void DisposeInternal()
    {
        foreach (var proxy in _menuControllerProxies?.Values ?? Enumerable.Empty<DuskwoldMenuControllerProxy>())
        {
            proxy.Dispose();
        }

        _menuControllerProxies?.Clear();
        IsTransitioning = false;
        IsShowingMenu = false;
        CanTickMainMenuTasks = false;
        foreach (var row in _uiDataByContext?.Values ?? Enumerable.Empty<UIContextData>())
        {
            row.mainMenu?.Dispose();
            row.footer?.Dispose();
            row.header?.Dispose();
        }

        _mainMenu = null;
        _footerWidget = null;
        _headerWidget = null;
        _uiDataByContext = null;
        _backgroundsService?.Dispose();
        _worldIndicatorsService?.Dispose();
        BlackOverlay?.Dispose();
        ResourcesInScreenSlotsWidget?.Dispose();
        TooltipWidget?.Dispose();
        BonusesTooltipWidget?.Dispose();
        RewardsTooltipWidget?.Dispose();
        VillageTitleWidget?.Dispose();
        FloatingTooltipWidget?.Dispose();
        NotificationsWidget?.Dispose();
        RelevantCurrencies?.Dispose();
        // the camera service outlives the UI across a journey: a zoom a menu stored and never gave back (a navigation
        // led away) belongs to the city left, and must not be restored by the next city's first focusing menu
        _cameraService?.ClearStoredZoomFactor();
        // the building screens' service outlives the UI too: the next city's first building menu must not restore
        // the view of a building shown in the city left
        _buildingsUIService?.ClearStoredBuildingId();
    }

    protected override void TickInternal(float deltaTime)
    {
        RelevantCurrencies?.Tick(deltaTime);
        NotificationsWidget?.Tick(deltaTime);
        if (_headerWidget is { IsVisible: true } header)
        {
            header.Tick(deltaTime);
        }

        _footerWidget?.Tick(deltaTime);
        if (!MainMenuConditionsHold())
        {
            return;
        }

        _remainingTimeForMainMenuChecks -= deltaTime;
        if (_remainingTimeForMainMenuChecks < 0f)
        {
            RunMainMenuRoutine();
            _remainingTimeForMainMenuChecks = TIME_BETWEEN_MAIN_MENU_CHECKS;
        }
    }

    protected override bool TakeBackKeyOverMenus() => _overMenus?.TryTakeBackKey() == true;

    /// <summary>Leaves a menu out of the drawing (its canvas off, its objects still running) or draws it again.</summary>
    private static void SetDrawn(Menu menu, bool drawn)
    {
        if (menu.SceneObject.GetComponent<Canvas>() is { } canvas)
        {
            canvas.Enabled = drawn;
        }
    }

    protected override void OnMenuShowStarted(Menu menu)
    {
        // one left out under a full-screen menu may leave the stack before that one does: it is drawn when it shows again
        SetDrawn(menu, true);
        IsTransitioning = true;
        IsShowingMenu = true;
        if (_menusStack.Count == 1 && menu != _mainMenu && !IsWaitingResponsePopup(menu))
        {
            SetIndicators(enable: false);
        }

        if (menu is DuskwoldMenu view)
        {
            PlaceFooter(view);
            UpdateHeader(view);
            UpdateFooter(view);
            UpdateNotifications(view);
            _backgroundsService?.ShowBackground(view.BackgroundType);
        }
    }

    protected override void OnMenuShowFinished(Menu menu)
    {
        IsTransitioning = false;
        IsShowingMenu = false;
        _uiEventsListener?.OnMenuOpen(menu.Name);
        CheckCamera();
    }

    protected override void OnMenuHideStarted(Menu menu)
    {
        IsTransitioning = true;
        CheckCamera(leaving: menu);
        if (menu != _mainMenu && (_menusStack.Count > 0 ? _menusStack.Peek() : _mainMenu) is DuskwoldMenu top)
        {
            PlaceFooter(top);
        }

        if (_navigationService is { IsNavigating: true } navigation)
        {
            if (navigation.TargetId == INavigationUIService.ANY_MAIN_MENU && _menusStack.Count == 0 && MainMenu is { } main)
            {
                OnLastMenuHideStarted();
                UpdateHeader(main);
                UpdateFooter(main);
                main.ShowRelevantCurrencies();
            }

            return;
        }

        DuskwoldMenu? next = null;
        if (menu != _mainMenu)
        {
            if (_menusStack.Count > 0)
            {
                next = _menusStack.Peek() as DuskwoldMenu;
                if (next != null)
                {
                    _backgroundsService?.ShowBackground(next.BackgroundType);
                }
            }
            else
            {
                OnLastMenuHideStarted();
                next = MainMenu;
            }
        }

        UpdateHeader(next);
        UpdateFooter(next);
        UpdateNotifications(next);
        next?.ShowRelevantCurrencies();
    }

    protected override void OnMenuHideFinished(Menu menu)
    {
        IsTransitioning = false;
        _uiEventsListener?.OnMenuClosed(menu.Name);
        StartRoutine(TryPerformOnMainMenuActionsDelayed());
    }

    private static bool IsWaitingResponsePopup(Menu menu) => menu.GetType().Name == "WaitingResponsePopup";

    private void OnLastMenuHideStarted()
    {
        SetIndicators(enable: true);
        RefreshIndicators();
        _footerWidget?.Refresh();
        _mainMenuOffers?.TryStartAnyTutorial();
        _backgroundsService?.HideBackground();
    }

    /// <summary>
    /// The footer just above the menu on top when that menu shows it, else just below it. The top changes on a hide
    /// as well as on a show, so both place it: a popup that closed over another popup leaves the footer where the
    /// one under it wants it, not over it, whatever the chain of menus (and whether a navigation closes them).
    /// </summary>
    private void PlaceFooter(DuskwoldMenu top)
    {
        if (_footerWidget != null)
        {
            _footerWidget.SortingOrder = top.SortingOrder + (top.FooterGroupSettings is { ShowFooter: true } ? 3 : -3);
        }
    }

    private void UpdateHeader(DuskwoldMenu? next)
    {
        if (_headerWidget == null)
        {
            return;
        }

        if (next != null && next == _mainMenu)
        {
            _headerWidget.Show();
        }
        else
        {
            _headerWidget.Hide();
        }
    }

    private void UpdateFooter(DuskwoldMenu? next)
    {
        if (_footerWidget == null)
        {
            return;
        }

        if (next == null)
        {
            _footerWidget.Hide();
        }
        else if (next == _mainMenu)
        {
            _footerWidget.ShowMainBar();
        }
        else if (next.FooterGroupSettings is { } settings)
        {
            if (settings.ShowFooter)
            {
                _footerWidget.ShowSecondaryBar(next);
            }
            else
            {
                _footerWidget.Hide();
            }
        }
    }

    private void UpdateNotifications(DuskwoldMenu? next)
    {
        if (NotificationsWidget == null)
        {
            FrameworkLog.Error("Notifications widget not assigned");
            return;
        }

        NotificationsWidget.SetForceHidden(!(next != null && next == _mainMenu && _footerWidget != null));
    }

    /// <summary>
    /// What a full-screen menu on top (not the one on its way out) covers is not drawn: the world and the menus under
    /// it. Their frames cost the renderer as much as what shows, and the chest ceremony opened over the inventory and
    /// the chest's popup drew all three every frame. A menu opened over a full-screen one lets that one show through
    /// its dim, so then the menus are all drawn again (the world still not: the full-screen one covers it).
    /// </summary>
    private void CheckCamera(Menu? leaving = null)
    {
        var top = MenusStack.FirstOrDefault(m => m != leaving);
        var covered = top is { IsFullscreen: true };
        foreach (var menu in MenusStack)
        {
            // the one leaving plays its way out as it was drawn
            if (menu != leaving)
            {
                SetDrawn(menu, menu == top || !covered);
            }
        }

        if (_cameraService == null)
        {
            return;
        }

        // the world stays off while any full-screen menu is on the stack, also under a popup opened over it
        if (MenusStack.Any(m => m != leaving && m.IsFullscreen))
        {
            _cameraService.DisableGameCamera();
        }
        else
        {
            _cameraService.EnableGameCamera();
        }
    }

    private eWorldIndicatorType IndicatorMask(bool refresh) =>
        _castleService is { IsCastlePhase: true } ? eWorldIndicatorType.CastleRoom
        : refresh ? eWorldIndicatorType.Building | eWorldIndicatorType.BuildAvailable
        : eWorldIndicatorType.Building | eWorldIndicatorType.Bard | eWorldIndicatorType.BuildAvailable;

    private IEnumerable<IWorldIndicator> IndicatorsWithin(eWorldIndicatorType mask) =>
        _worldIndicatorsService?.Indicators.Where(i => (i.IndicatorType & ~mask) == 0).ToArray() ?? [];

    private void SetIndicators(bool enable)
    {
        foreach (var indicator in IndicatorsWithin(IndicatorMask(refresh: false)))
        {
            if (enable)
            {
                indicator.Enable();
            }
            else
            {
                indicator.Disable();
            }
        }
    }

    private void RefreshIndicators()
    {
        foreach (var indicator in IndicatorsWithin(IndicatorMask(refresh: true)))
        {
            _worldIndicatorsService!.RefreshIndicator(indicator);
        }
    }

    /// <summary>That main screen shows bare and idle, as the main screen's own checks need it (tutorial conditions ask).</summary>
    public bool IsIdleOnMainMenu(string mainMenuId) => MainMenu?.MenuId == mainMenuId && MainMenuConditionsHold();

    /// <summary>That menu is the top-most one, in sight, and nothing moves: no transition, cinematic or navigation,
    /// unless the navigation is the one bound for that menu (it has arrived). A loading screen standing over it hides
    /// it (a raid's screen is shown under it while the village is drawn), so nothing that asks for the menu at rest, a
    /// tutorial above all, starts there unseen.</summary>
    public bool IsIdleOnMenu(string menuId) =>
        TopmostMenu?.MenuId == menuId && !IsTransitioning
        && (_navigationService is not { IsNavigating: true } navigation || navigation.TargetId == menuId)
        && _menuTransitionService is not { IsCovering: true } && _mainMenuOffers is not { IsCinematicPlaying: true };

    private bool MainMenuConditionsHold() =>
        CanTickMainMenuTasks && TopmostMenu == null && !IsTransitioning
        && _navigationService is not { IsNavigating: true }
        && _menuTransitionService is not { IsCovering: true }
        && _mainMenuOffers is not { IsAnyTutorialRunning: true }
        && _mainMenuOffers is not { IsCinematicPlaying: true };

    private void RunMainMenuRoutine()
    {
        if (_mainMenuOffers is not { } offers)
        {
            return;
        }

        _ = offers.TryStartAnyTutorial() || offers.TryShowRankingRewardsMenu() || offers.TryShowReview()
            || offers.TryShowFullscreenOffer() || offers.TryPlayGachaCinematic();
    }

    private IEnumerator TryPerformOnMainMenuActionsDelayed()
    {
        yield return new WaitForSeconds(MAIN_MENU_MUSIC_DELAY);
        if (!IsTransitioning && _navigationService is not { IsNavigating: true } && _menusStack.Count == 0
            && _menuTransitionService is not { IsTransitioning: true })
        {
            _music?.SendEvent(MainMenuMusicEvent);
        }
    }

    private void SwapFooter(IFooterWidget? footer, bool show)
    {
        if (footer != null && footer == _footerWidget)
        {
            footer.Refresh();
            return;
        }

        if (_footerWidget != null)
        {
            _footerWidget.HideInstantly();
            _footerWidget.SceneObject.SetActive(false);
        }

        _footerWidget = footer;
        if (footer == null)
        {
            return;
        }

        footer.SceneObject.SetActive(true);
        if (show)
        {
            footer.ShowMainBarInstantly();
            footer.Refresh();
        }
    }

    private void SwapMainMenu(DuskwoldMenu? mainMenu, bool show)
    {
        if (mainMenu == _mainMenu)
        {
            return;
        }

        if (_mainMenu != null)
        {
            HideMainMenu();
            _mainMenu.SceneObject.SetActive(false);
        }

        _mainMenu = mainMenu;
        if (mainMenu != null)
        {
            mainMenu.SceneObject.SetActive(true);
            if (show)
            {
                ShowMainMenu();
            }
        }
    }

    private void SwapHeader(IHeaderWidget? header, bool show)
    {
        if (header != null && header == _headerWidget)
        {
            header.Refresh();
            return;
        }

        if (_headerWidget != null)
        {
            _headerWidget.Hide();
            _headerWidget.SceneObject.SetActive(false);
        }

        _headerWidget = header;
        if (header == null)
        {
            PlaceCurrenciesBar(DefaultRelevantCurrenciesSlot);
            return;
        }

        header.SceneObject.SetActive(true);
        if (show)
        {
            header.Show();
        }

        PlaceCurrenciesBar(header.RelevantCurrenciesWidgetSlot);
    }

    /// <summary>Puts the currencies bar in <paramref name="slot"/> (a popup over every menu that shows a price); null
    /// gives it back to the header's slot, or the default one without a header.</summary>
    public void LendCurrenciesBar(SceneObject? slot) =>
        PlaceCurrenciesBar(slot ?? _headerWidget?.RelevantCurrenciesWidgetSlot ?? DefaultRelevantCurrenciesSlot);

    private void PlaceCurrenciesBar(SceneObject? slot)
    {
        if (RelevantCurrencies == null || slot == null)
        {
            return;
        }

        RelevantCurrencies.SceneObject.SetParent(slot, keepWorldPosition: false);
        RelevantCurrencies.SceneObject.RectTransform.AnchoredPosition = System.Numerics.Vector2.Zero;
    }
}
