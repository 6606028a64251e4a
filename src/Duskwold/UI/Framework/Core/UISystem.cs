using System.Globalization;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI.Events;
using Duskwold.Framework;
using Duskwold.Framework.Shared;

namespace Duskwold.UI.Framework.Core;

/// <summary>
/// The menu stack: open menus over one main menu, opened and closed as tween sequences, each new menu drawn 5
/// above the one below it, taps on the UI held while a menu comes in or goes (each then reaches what it began on,
/// once the menus stand still and the one on top listens), the focus handed to the top menu, the back key (Escape)
/// routed to it (a press while it comes in closes it once it is in), and the visible menus ticked. It owns no menus; a menu id with no view is the game
/// UI system's concern.
/// </summary>
public class UISystem : SceneComponent
{
    public const int SortOrderStep = 5;

    /// <summary>The sorting order of a menu pushed on an empty stack.</summary>
    private int _menusInitialSortOrder = 100;

    protected Menu? _mainMenu;
    protected Stack<Menu> _menusStack = new();
    protected Menu? _topMostMenu;

    private EventSystem? _eventSystem;
    private bool _backKeyPressed;
    private readonly HashSet<Menu> _moving = new();
    private readonly Subscriptions _backKey = new();

    /// <summary>The click filter: it holds presses while any menu comes in or goes, and is unlocked when one is in.</summary>
    public ClickFilter? InputModule { get; set; }

    public Menu? TopMostMenuBase => _topMostMenu;

    public int StackCount => _menusStack.Count;

    public void Initialize()
    {
        _menusStack = new Stack<Menu>();
        _topMostMenu = null;
        if (SceneObject.Engine is { } engine)
        {
            _eventSystem = engine.Ui.EventSystem;
            InputModule ??= _eventSystem.Filter;
            var events = _eventSystem;
            _backKey.Clear();
            _backKey.On(() => events.BackPressed += OnBackPressed, () => events.BackPressed -= OnBackPressed);
        }

        InitializeInternal();
    }

    public void Dispose()
    {
        DisposeInternal();
        _backKey.Clear();
        _menusStack.Clear();
        _topMostMenu = null;
        _moving.Clear();
        HoldPressesWhileMoving();
    }

    public void Tick(float deltaTime)
    {
        // What shows over the menus answers first; a press while the top menu is still coming in waits for it to
        // be in, then closes it.
        if (_backKeyPressed && TakeBackKeyOverMenus())
        {
            _backKeyPressed = false;
        }
        else if (_backKeyPressed && _topMostMenu is not { IsVisible: false })
        {
            _backKeyPressed = false;
            if ((InputModule == null || InputModule.AllowsBackKey) && _topMostMenu != null)
            {
                _topMostMenu.OnAndroidBackButtonClicked();
            }
        }

        if (_mainMenu != null && _mainMenu.IsVisible)
        {
            _mainMenu.TickInternal(deltaTime);
        }

        if (_topMostMenu != null && _topMostMenu.IsVisible)
        {
            _topMostMenu.TickInternal(deltaTime);
        }

        TickInternal(deltaTime);
    }

    /// <summary>The desktop's back key, reported by the event system at the input stage of the frame.</summary>
    public void PressBackKey() => _backKeyPressed = true;

    public Sequence ShowMenu(Menu menu)
    {
        if (ShowRefusal(menu) is { } refusal)
        {
            return UiTweens.Only(SceneObject, () => FrameworkLog.Info(refusal));
        }

        var order = Push(menu);
        SetMoving(menu, true);

        var sequence = UiTweens.For(SceneObject).Sequence();
        sequence.AppendCallback(() =>
        {
            menu.SceneObject.SetActive(true);
            menu.ChangeSortOrder(UIConstants.UI_SORT_ORDER_LAYER, order);
            OnMenuShowStarted(menu);
        });
        sequence.Append(menu.Show());
        sequence.AppendCallback(() =>
        {
            menu.onCloseButtonClicked.AddListener(OnMenuCloseButtonClicked);
            // a menu in leaves every tap free, whatever lock came before it: a script that opens a screen for the
            // player (a claim, a board) lets the player use it
            InputModule?.Unlock();
            SetMoving(menu, false);
            OnMenuShowFinished(menu);
            OnMenuGainFocus(menu);
        });
        return sequence;
    }

    public Sequence HideMenu(Menu menu)
    {
        if (HideRefusal(menu) is { } refusal)
        {
            return UiTweens.Only(SceneObject, () => FrameworkLog.Error(refusal));
        }

        var previous = Pop(menu);
        SetMoving(menu, true);
        // off the stack, its cross says nothing more: a tap on it before its hide starts playing (the back key's
        // close and a tap in one frame) is the same close, not a close of a menu under another
        menu.onCloseButtonClicked.RemoveListener(OnMenuCloseButtonClicked);

        var sequence = UiTweens.For(SceneObject).Sequence();
        sequence.AppendCallback(() =>
        {
            OnMenuLoseFocus(menu);
            OnMenuHideStarted(menu);
        });
        sequence.Append(menu.Hide());
        sequence.AppendCallback(() =>
        {
            OnMenuHideFinished(menu);
            menu.SceneObject.SetActive(false);
        });
        sequence.AppendCallback(() =>
        {
            SetMoving(menu, false);
            // A menu opened by a tap while this one closed has the focus already.
            if (_topMostMenu != previous)
            {
                return;
            }
            if (previous != null)
            {
                OnMenuGainFocus(previous);
            }
            else if (_mainMenu != null)
            {
                OnMenuGainFocus(_mainMenu);
            }
        });
        return sequence;
    }

    public void HideTopMostMenu()
    {
        if (_topMostMenu != null)
        {
            HideMenu(_topMostMenu);
        }
    }

    /// <summary>Shows the bare screen and gives it the focus. A main menu built in view counts as visible from its
    /// start without ever having had the focus: it is shown all the same, unless a menu stands over it.</summary>
    public void ShowMainMenu()
    {
        if (_mainMenu == null || (_mainMenu.IsVisible && (_mainMenu.HasFocus || _topMostMenu != null)))
        {
            return;
        }

        OnMenuShowStarted(_mainMenu);
        _mainMenu.ShowInstantly();
        OnMenuShowFinished(_mainMenu);
        OnMenuGainFocus(_mainMenu);
    }

    public void HideMainMenu()
    {
        if (_mainMenu == null || !_mainMenu.IsVisible)
        {
            return;
        }

        OnMenuHideStarted(_mainMenu);
        _mainMenu.HideInstantly();
        OnMenuHideFinished(_mainMenu);
        OnMenuLoseFocus(_mainMenu);
    }

    public string GetMenuStackString() => _menusStack == null ? "" : string.Join(",", _menusStack.Select(m => m.ToString()));

    /// <summary>Why a show of <paramref name="menu"/> is refused now (said as information), or none when it may show.</summary>
    protected string? ShowRefusal(Menu menu) =>
        _menusStack.Contains(menu) || menu.IsVisible ? "#UI# Menu is already somewhere in the menus stack. It can't be shown again."
        : menu.IsTransitioning ? "#UI# Menu is transitioning. The show commands will be ignored to not break the animations."
        : null;

    /// <summary>Why a hide of <paramref name="menu"/> is refused now (said as an error), or none when it may hide.</summary>
    protected string? HideRefusal(Menu menu) =>
        !_menusStack.Contains(menu) ? "#UI# Menu " + menu + " is not on the menus stack. Ignoring the hide command."
        : menu.IsTransitioning ? "#UI# Menu " + menu + " is transitioning. Ignoring hide command to avoid breaking the animations."
        : menu != _topMostMenu ? "#UI# Menu " + menu + " is not the top most menu. Ignoring hide command. You should close menus in order from top to bottom."
        : null;

    /// <summary>Puts <paramref name="menu"/> on top at call time, the focus taken from its holder; the sorting order
    /// the menu is to take (read from the menu below as it is now).</summary>
    protected int Push(Menu menu)
    {
        var order = _topMostMenu?.SortingOrder + SortOrderStep ?? _menusInitialSortOrder;
        LoseFocusOfCurrentHolder();
        _menusStack.Push(menu);
        _topMostMenu = menu;
        FrameworkLog.Info("#UI# Added menu " + menu + " into the menus stack.");
        return order;
    }

    /// <summary>Takes the top menu off at call time; the menu now on top, if any.</summary>
    protected Menu? Pop(Menu menu)
    {
        _menusStack.Pop();
        FrameworkLog.Info("#UI# Removed menu " + menu + " from the menus stack");
        _topMostMenu = _menusStack.Count > 0 ? _menusStack.Peek() : null;
        return _topMostMenu;
    }

    /// <summary>At call time the top menu, or else the main menu, loses the focus a new menu will take.</summary>
    protected void LoseFocusOfCurrentHolder()
    {
        if (_topMostMenu != null)
        {
            OnMenuLoseFocus(_topMostMenu);
        }
        else if (_mainMenu != null)
        {
            OnMenuLoseFocus(_mainMenu);
        }
    }

    protected virtual void OnMenuCloseButtonClicked(Menu menu)
    {
        if (menu != _topMostMenu)
        {
            FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "#UI# Received close button event from a menu {0} that's not at the top. Ignoring it. Stack: {1}", menu, GetMenuStackString()));
            return;
        }

        FrameworkLog.Info("#UI# Received close button event from the top most menu. Hiding it.");
        HideTopMostMenu();
    }

    protected virtual void OnMenuGainFocus(Menu menu)
    {
        menu.GainFocus();
        FrameworkLog.Info("#UI# Menu " + menu.Name + " has gained focus.");
    }

    protected virtual void OnMenuLoseFocus(Menu menu)
    {
        menu.LoseFocus();
        FrameworkLog.Info("#UI# Menu " + menu.Name + " has lost focus.");
    }

    /// <summary>Gives the back key to what shows over the menus; true when it took it.</summary>
    protected virtual bool TakeBackKeyOverMenus() => false;

    protected virtual void InitializeInternal()
    {
    }

    protected virtual void DisposeInternal()
    {
    }

    protected virtual void TickInternal(float deltaTime)
    {
    }

    protected virtual void OnMenuShowStarted(Menu menu)
    {
    }

    protected virtual void OnMenuShowFinished(Menu menu)
    {
    }

    protected virtual void OnMenuHideStarted(Menu menu)
    {
    }

    protected virtual void OnMenuHideFinished(Menu menu)
    {
    }

    /// <summary>Whether a menu is coming in or going out: from the command that moves it (a hide takes the menu off
    /// the stack at once, before its first frame plays) until it has come to rest.</summary>
    public bool IsAnyMenuMoving => _moving.Count > 0;

    /// <summary>Taps on the UI wait while a menu moves: the one coming in listens only once it is in, and what lies
    /// under one that goes has the focus back only once it has gone.</summary>
    private void SetMoving(Menu menu, bool moving)
    {
        if (moving)
        {
            _moving.Add(menu);
        }
        else
        {
            _moving.Remove(menu);
        }

        HoldPressesWhileMoving();
    }

    private void HoldPressesWhileMoving()
    {
        if (InputModule != null)
        {
            InputModule.HoldsPresses = _moving.Count > 0;
        }
    }

    private void OnBackPressed() => PressBackKey();
}
