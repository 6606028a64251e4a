using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.UI.Screens.Hud.Navigation;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Shell.Hud;

namespace Duskwold.UI.Screens.Hud.Footer;

/// <summary>
/// The bottom bar of a main screen, with two bars never shown together: the main bar of round buttons over the bare
/// main screen, and the secondary bar with the back button and the sub-navigation buttons its settings list over a
/// menu whose footer settings ask for the footer.
/// The UI system decides which shows and sets the footer's sorting order above or below the menu on top. The
/// features' parts on it (the witch's bets, the quest strip, the multipliers, ...) are their own, built from the
/// entries they bind (<see cref="IFooterEntry"/>) and told of the footer's changes in their order.
/// </summary>
public abstract class FooterWidget : BaseWidget, IFooterWidget, IBuildingRefreshMenu, ICurrencyRefreshMenu, IPremiumCurrencyRefreshMenu
{
    public Canvas? Canvas { get; set; }
    public SceneObject? MainBar { get; set; }
    public SceneObject? SecondaryBar { get; set; }
    /// <summary>The secondary bar's sub-navigation buttons, on <see cref="SecondaryBar"/>.</summary>
    public FooterSecondaryBarWidget? SubNavigation { get; set; }
    public DuskwoldButtonBase? BackButton { get; set; }
    /// <summary>The main bar's buttons that open a menu themselves (the witch's, the shop's).</summary>
    public List<OpenMenuButtonWidget> Buttons { get; } = new();
    /// <summary>The main bar's buttons that unfold a column of footer buttons, left to right.</summary>
    public List<FooterFoldableButtonWidget> FoldableButtons { get; } = new();
    /// <summary>The layer of the columns, over the parts of the footer (a column unfolds over the quest strip); shown
    /// with the main bar.</summary>
    public SceneObject? Columns { get; set; }
    public List<Indicator> Badges { get; } = new();

    /// <summary>The features' parts, in the order of their entries.</summary>
    public List<HudPart> Parts { get; } = new();

    [Inject(Optional = true)] private DuskwoldUISystem? _uiSystem = null;
    [Inject(Optional = true)] private IMainMenuNotices? _notices = null;
    [Inject(Optional = true)] private INavigationUIService? _navigation = null;

    public int SortingOrder
    {
        get => Canvas?.SortingOrder ?? 0;
        set
        {
            if (Canvas != null)
            {
                Canvas.SortingOrder = value;
            }
        }
    }

    public bool IsMainBarVisible => MainBar is { ActiveSelf: true };

    public bool IsSecondaryBarVisible => SecondaryBar is { ActiveSelf: true };

    /// <summary>The top of the bar that shows, or of a part that floats over it (the witch's eyes; the bars are bands
    /// along the bottom; world labels keep above them).</summary>
    public float CoveredHeight
    {
        get
        {
            var bar = IsMainBarVisible ? MainBar : IsSecondaryBarVisible ? SecondaryBar : null;
            if (bar is not { ActiveInHierarchy: true } || Canvas == null)
            {
                return 0f;
            }

            var top = TopOf(bar);
            foreach (var part in Parts)
            {
                if (part.Covers?.Invoke() is { ActiveInHierarchy: true } over)
                {
                    top = MathF.Max(top, TopOf(over));
                }
            }

            return MathF.Max(0f, top * Canvas.ScaleFactor);
        }
    }

    /// <summary>The top of a part of the footer on its canvas, whose y runs up from the window's bottom.</summary>
    private static float TopOf(SceneObject part)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        part.RectTransform.GetWorldCorners(corners);
        return MathF.Max(MathF.Max(corners[0].Y, corners[1].Y), MathF.Max(corners[2].Y, corners[3].Y));
    }

    public void ShowMainBar() => ShowMainBarInstantly();

    public void ShowMainBarInstantly()
    {
        Refresh();
        MainBar?.SetActive(true);
        Columns?.SetActive(true);
        Parts.SetHidden(false);
        SecondaryBar?.SetActive(false);
    }

    public void ShowSecondaryBar(DuskwoldMenu menu)
    {
        HideMainBar(instant: false);
        HideWidgets();
        SubNavigation?.SetSubNavigationButtonsForMenu(menu);
        SecondaryBar?.SetActive(true);
    }

    public void Hide() => HideBars(instant: false);

    public void HideInstantly() => HideBars(instant: true);

    private void HideBars(bool instant)
    {
        HideMainBar(instant);
        HideWidgets();
        SecondaryBar?.SetActive(false);
    }

    /// <summary>Folds every column (over its time or at once), then hides the bar.</summary>
    private void HideMainBar(bool instant)
    {
        foreach (var foldable in FoldableButtons)
        {
            foldable.Hide(instant);
        }

        MainBar?.SetActive(false);
        Columns?.SetActive(false);
    }

    /// <summary>
    /// Re-asks which buttons take a tap (their features unlock on the way), every badge's rule and the parts (the
    /// map's prestige mark among them): on showing the main bar, whenever a news flag changes and when a building levels up.
    /// </summary>
    public void Refresh()
    {
        foreach (var button in Buttons)
        {
            button.Refresh();
        }

        foreach (var foldable in FoldableButtons)
        {
            foldable.Refresh();
        }

        RefreshIndicators();
        Parts.Refresh();
    }

    /// <summary>What a badge tells may come or go with any amount (the mine's pickaxes made or spent), so every
    /// change of a currency re-asks them, whichever bar shows.</summary>
    public void OnCurrencyUpdated(string currencyType, double delta, double total) => RefreshIndicators();

    public void OnPremiumCurrencyUpdated(string currencyType, int delta, int total) => RefreshIndicators();

    protected void RefreshIndicators()
    {
        foreach (var badge in Badges)
        {
            badge.Refresh();
        }
    }

    /// <summary>The parts show with the main bar and hide with it.</summary>
    private void HideWidgets() => Parts.SetHidden(true);

    public void CollectPartListeners<T>(List<T> into) where T : class => Parts.CollectListeners(into);

    protected override void InitializeInternal()
    {
        Parts.Initialize();
        foreach (var button in Buttons)
        {
            button.Initialize();
        }

        foreach (var foldable in FoldableButtons)
        {
            foldable.Initialize();
        }

        SubNavigation?.Initialize();
        foreach (var badge in Badges)
        {
            badge.Initialize();
        }

        HideInstantly();
    }

    protected override void DisposeInternal()
    {
        foreach (var button in Buttons)
        {
            button.Dispose();
        }

        foreach (var foldable in FoldableButtons)
        {
            foldable.Dispose();
        }

        SubNavigation?.Dispose();
        foreach (var badge in Badges)
        {
            badge.Dispose();
        }

        Parts.Dispose();
    }

    protected override void TickInternal(float deltaTime) => Parts.Tick(deltaTime);

    protected override void SubscribeToEventsInternal()
    {
        Subscriptions.Listen(BackButton?.onClick, OnBackClicked);
        foreach (var part in Parts)
        {
            if (part.SubscribesWithBar)
            {
                Subscriptions.On(part.Widget.SubscribeToEvents, part.Widget.UnSubscribeToEvents);
            }
        }

        if (_notices is { } notices)
        {
            Subscriptions.On(() => notices.NewsChanged += OnNewsChanged, () => notices.NewsChanged -= OnNewsChanged);
        }
    }

    private void OnNewsChanged(string id) => Refresh();

    public void OnBuildingTimedLevelUpStarted(string buildingId)
    {
    }

    /// <summary>A building's level opens features (the witch comes with the islands' sawmill).</summary>
    public void OnBuildingLevelUp(string buildingId, bool isTimedLevelUp) => Refresh();

    /// <summary>The back button closes the menu on top, as the back key does; a press while a navigation runs or the
    /// menus move does nothing: a second press before the closing menu's first frame finds no menu on top, and is
    /// the same close, not an error.</summary>
    private void OnBackClicked()
    {
        if (_uiSystem is not { IsTransitioning: false, IsAnyMenuMoving: false } ui || _navigation is { IsNavigating: true })
        {
            return;
        }

        if (ui.TopmostMenu is not { } top)
        {
            FrameworkLog.Error("topmost menu is null!");
            return;
        }

        ui.GetMenuController(top)?.HideMenu();
    }
}
