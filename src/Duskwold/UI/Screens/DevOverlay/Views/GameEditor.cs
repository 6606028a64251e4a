using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Input;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.DevOverlay.Views;

/// <summary>
/// The developer overlay over everything: a bar of menu buttons along the top and, while a menu is open, a pane down
/// the left side that the menu fills. F1 (<see cref="ToggleKey"/>) or a still press held for a second shows and
/// hides it; hiding keeps the open menu and the way back. A bar button opens its menu on a new back stack (which then
/// holds only the menu that was open), the open menu's own button closes it; a menu pushed from another goes back.
/// A menu opens at the top of its rows and keeps its scroll while it draws itself again. Only debug builds have it.
/// </summary>
public sealed class GameEditor : SceneComponent
{
    public const Key ToggleKey = Key.F1;
    public const float TOGGLE_PRESS_TIME = 1f;
    public const float MAX_PRESS_DISTANCE_SQR = 4f;
    public const int SortingOrder = 5000;
    public const float BarHeight = 80f;
    public const float BarButtonWidth = 212f;
    public const float BarLabelSizeMin = 12f;
    public const float MenuWidth = 500f;
    public const float Padding = 10f;
    public const string BarName = "DevOverlayBar";
    public const string PaneName = "DevOverlayPane";
    public const string BarButtonPrefix = "DevMenu_";

    private readonly Dictionary<string, IGameEditorMenu> _menus = new(StringComparer.Ordinal);
    private readonly List<IGameEditorMenu> _barMenus = [];
    private readonly List<string> _menuStack = [];
    private SceneObject? _bar;
    private SceneObject? _pane;
    private SceneObject? _rows;
    // how far the open menu's rows are scrolled: kept while the menu draws itself again and while the overlay is
    // hidden, so a reply or a fold does not throw the pane back to its top; a menu opens at its top
    private float _scrolled;
    private float _pressTime;
    private Vector2 _startPressPosition;
    private bool _pressHandled;

    public bool IsShown { get; private set; }

    /// <summary>The open menu's name; empty when none is open.</summary>
    public string CurrentMenuName { get; private set; } = "";

    public IReadOnlyList<string> MenuStack => _menuStack;

    public bool IsLeftPaneOpen => CurrentMenuName.Length > 0;

    /// <summary>Builds the overlay's screen, hidden, as a root object.</summary>
    public static GameEditor Create()
    {
        var root = UiKit.Screen("DevOverlay", null, SortingOrder);
        var editor = root.AddComponent<GameEditor>();
        editor._bar = UiKit.Anchored(root, BarName, new Vector2(0f, 1f), new Vector2(1f, 1f));
        editor._bar.RectTransform.SizeDelta = new Vector2(-2f * Padding, BarHeight);
        editor._bar.RectTransform.AnchoredPosition = new Vector2(0f, -Padding - BarHeight / 2f);
        UiKit.Stretch(UiKit.Child(editor._bar, "Back")).AddComponent<Image>().Color = UiPalette.Shadow.WithAlpha(0.75f);
        editor._pane = UiKit.Anchored(root, PaneName, new Vector2(0f, 0f), new Vector2(0f, 1f));
        editor._pane.RectTransform.SizeDelta = new Vector2(MenuWidth, -(BarHeight + 3f * Padding));
        editor._pane.RectTransform.AnchoredPosition = new Vector2(Padding + MenuWidth / 2f, -(BarHeight + Padding) / 2f - Padding / 2f);
        editor.Refresh();
        return editor;
    }

    /// <summary>Adds a menu under its name (and to the bar when it has a button). A name taken already is an error.</summary>
    public void RegisterMenu(IGameEditorMenu menu)
    {
        if (!_menus.TryAdd(menu.Name, menu))
        {
            Log?.Error("#DEV# A developer menu named \"" + menu.Name + "\" is registered already");
            return;
        }
        if (menu.ShowInMenuBar)
            _barMenus.Add(menu);
        Refresh();
    }

    /// <summary>Takes a menu away (a scene's page when the scene goes): closed first when it is open, and out of the way back.</summary>
    public void UnregisterMenu(IGameEditorMenu menu)
    {
        if (!_menus.TryGetValue(menu.Name, out var registered) || !ReferenceEquals(registered, menu))
            return;
        _menuStack.RemoveAll(name => name == menu.Name);
        if (CurrentMenuName == menu.Name)
            EnableMenu("");
        _menus.Remove(menu.Name);
        _barMenus.Remove(menu);
        Refresh();
    }

    public IGameEditorMenu? GetCurrentMenu() => _menus.GetValueOrDefault(CurrentMenuName);

    public void PushMenu(string name)
    {
        if (!Known(name))
            return;
        if (IsLeftPaneOpen)
            _menuStack.Add(CurrentMenuName);
        EnableMenu(name);
    }

    public void EnableMenu(string name)
    {
        if (name.Length > 0 && !Known(name))
            return;
        GetCurrentMenu()?.Disable();
        CurrentMenuName = name;
        _rows = null;
        _scrolled = 0f;
        GetCurrentMenu()?.Enable(this);
        Refresh();
    }

    /// <summary>Back to the previous menu; with none to go back to nothing changes.</summary>
    public void PopMenu()
    {
        if (_menuStack.Count == 0)
            return;
        var name = _menuStack[^1];
        _menuStack.RemoveAt(_menuStack.Count - 1);
        EnableMenu(name);
    }

    public void StartNewMenuStack(string name)
    {
        _menuStack.Clear();
        PushMenu(name);
    }

    public void ClearMenu()
    {
        _menuStack.Clear();
        EnableMenu("");
    }

    public void Toggle()
    {
        IsShown = !IsShown;
        Refresh();
    }

    /// <summary>Draws the open menu again (after its state changed: a reply came, a value was typed).</summary>
    public void Redraw() => Refresh();

    protected override void Update()
    {
        if (SceneObject.Engine is not { } engine)
            return;
        if (engine.Input.WentDown(ToggleKey))
            Toggle();
        if (!engine.Input.IsHeld(PointerButton.Primary))
        {
            _pressHandled = false;
            _pressTime = 0f;
            return;
        }
        if (_pressTime == 0f)
            _startPressPosition = engine.Input.PointerPosition;
        _pressTime += engine.Time.UnscaledDeltaTime;
        if (_pressHandled || _pressTime < TOGGLE_PRESS_TIME)
            return;
        _pressHandled = true;
        if (Vector2.DistanceSquared(engine.Input.PointerPosition, _startPressPosition) < MAX_PRESS_DISTANCE_SQR)
            Toggle();
    }

    private Log? Log => SceneObject.Engine?.Log;

    private bool Known(string name)
    {
        if (_menus.ContainsKey(name))
            return true;
        Log?.Error("#DEV# There is no developer menu named \"" + name + "\"");
        return false;
    }

    private void Refresh()
    {
        if (_bar == null || _pane == null)
            return;
        _bar.SetActive(IsShown);
        _pane.SetActive(IsShown && IsLeftPaneOpen);
        foreach (var child in _bar.Children.Where(c => c.Name.StartsWith(BarButtonPrefix, StringComparison.Ordinal)).ToList())
            child.Destroy();
        // the bar's buttons share its width once there are more than it holds at their own, and their names take a
        // smaller type then, so that each reads whole; the bar keeps its one row over the screens below it
        var step = MathF.Min(BarButtonWidth, (1080f - 2f * Padding) / Math.Max(1, _barMenus.Count));
        var x = -540f + Padding + step / 2f;
        foreach (var menu in _barMenus)
        {
            var name = menu.Name;
            var open = name == CurrentMenuName;
            var button = GameKit.Button<DuskwoldButtonBase>(_bar, BarButtonPrefix + name, name, open ? ButtonStyle.Confirm : ButtonStyle.Neutral,
                new Vector2(x, 0f), new Vector2(step - Padding, BarHeight - Padding));
            button.Initialize();
            if (button.SceneObject.GetComponentInChildren<Text>() is { } label)
            {
                label.Wrap = false;
                label.FontSizeMin = BarLabelSizeMin;
            }
            button.onClick.AddListener(() =>
            {
                if (name == CurrentMenuName)
                    ClearMenu();
                else
                    StartNewMenuStack(name);
            });
            x += step;
        }
        if (_rows != null)
            _scrolled = _rows.RectTransform.AnchoredPosition.Y;
        _rows = null;
        foreach (var child in _pane.Children.ToList())
            child.Destroy();
        if (GetCurrentMenu() is not { } current || !IsShown)
            return;
        UiKit.Stretch(UiKit.Child(_pane, "Back")).AddComponent<Image>().Color = UiPalette.Shadow.WithAlpha(0.75f);
        var view = UiKit.Inset(UiKit.Child(_pane, "Content"), Padding, Padding, Padding, Padding);
        var height = (_pane.RectTransform.Size.Y > 0f ? _pane.RectTransform.Size.Y : 1700f) - 2f * Padding;
        var scroll = PanelKit.VerticalList(view, "Rows", out var rows);
        rows.RectTransform.SizeDelta = new Vector2(0f, height);
        var pane = new GameEditorPane(rows, MenuWidth - 2f * Padding, height, this);
        current.Draw(pane);
        scroll.Enabled = pane.Fit();
        if (scroll.Enabled)
            rows.RectTransform.AnchoredPosition = new Vector2(0f, Math.Clamp(_scrolled, 0f, pane.Used - height));
        _rows = rows;
    }
}
