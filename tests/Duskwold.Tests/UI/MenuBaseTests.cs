/*
 * Drives a single menu built by the shared UI fixture and checks what its show, hide, focus, sort
 * order and disposal leave behind. Requests are made first, then frames or seconds are stepped,
 * because warnings and flag changes are read only after the fixture has run. Results are read
 * three ways: through the four flags gathered by State, through the warnings in the fixture's log,
 * and through the journal in which the menu's hooks write their names in order. Each test gets its
 * own fixture, which Dispose tears down.
 */
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework;
using Duskwold.UI.Framework.Core;

namespace Duskwold.Tests.UI;

/// <summary>A menu's own show and hide: the states its flags and canvas group go through, and the requests it refuses.</summary>
public sealed class MenuBaseTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private IEnumerable<string> Warnings => _ui.Log.Where(l => l.Level == FrameworkLogLevel.Warning).Select(l => l.Message);

    /// <summary>
    /// Needs a menu with a canvas group, since the group is dereferenced without a null check. The
    /// order of the four flags is the order in which the tuples in the assertions are read.
    /// </summary>
    private static (bool Visible, bool Transitioning, bool Interactable, bool Blocks) State(Menu menu) =>
        (menu.IsVisible, menu.IsTransitioning, menu.CanvasGroup!.Interactable, menu.CanvasGroup.BlocksRaycasts);

    [Fact]
    public void Show_and_hide_go_through_their_states_and_refuse_what_does_not_fit_them_with_a_warning()
    {
        // The transition takes 0.2 s, so one batch of frames lands inside it and a step of 0.3 s
        // lands after its end.
        var menu = _ui.Menu<TestMenu>("Shop", seconds: 0.2f);
        menu.Journal = [];
        menu.Hide();
        _ui.Frames();
        Assert.Contains("#UI# Element Shop is already hidden. Hide operation ignored.", Warnings);
        Assert.False(menu.IsVisible);

        // The object is made active before Show, as the menu itself, not a stack, is being driven
        // here.
        menu.SceneObject.SetActive(true);
        menu.Show();
        _ui.Frames();
        // While showing, the menu does not yet count as visible and takes no input, but it already
        // blocks raycasts, so clicks do not reach what lies below.
        Assert.Equal((false, true, false, true), State(menu));
        menu.Show();
        menu.Hide();
        _ui.Frames();
        Assert.Contains("#UI# Element Shop is transitioning. Show operation ignored.", Warnings);
        Assert.Contains("#UI# Element Shop is transitioning. Hide operation ignored.", Warnings);
        _ui.Seconds(0.3);
        Assert.Equal((true, false, true, true), State(menu));

        menu.Show();
        _ui.Frames();
        Assert.Contains("#UI# Element Shop is already visible. Show operation ignored.", Warnings);
        // Hiding mirrors showing: the menu stays visible until the transition ends. Once hidden,
        // its group is interactable again but blocks nothing, so (true, true, false, true) becomes
        // (false, false, true, false).
        menu.Hide();
        _ui.Frames();
        Assert.Equal((true, true, false, true), State(menu));
        _ui.Seconds(0.3);
        Assert.Equal((false, false, true, false), State(menu));
        // The refused calls leave no trace in the journal: six requests, one show and one hide
        // carried out.
        Assert.Equal(["Shop shown", "Shop hidden"], menu.Journal);
    }

    [Fact]
    public void The_back_key_of_a_menu_without_a_close_button_asks_for_the_menu_to_be_closed()
    {
        var menu = _ui.Menu<TestMenu>("Popup");
        var asked = new List<Menu>();
        menu.onCloseButtonClicked.AddListener(asked.Add);

        menu.OnAndroidBackButtonClicked();

        Assert.Equal([menu], asked);
    }

    [Fact]
    public void A_menu_outside_the_stack_listens_to_its_close_button_only_while_it_has_the_focus()
    {
        var menu = _ui.Menu<TestMenu>("Popup");
        var close = SceneObject.CreateRect("Close", menu.SceneObject);
        menu.closeButton = close.AddComponent<Button>();
        var asked = new List<Menu>();
        menu.onCloseButtonClicked.AddListener(asked.Add);
        menu.Journal = [];

        // Gaining focus is what subscribes the menu to its close button, so the button must be
        // assigned before this call.
        menu.GainFocus();
        menu.closeButton.OnClick.Invoke();
        Assert.True(menu.HasFocus);
        Assert.Equal([menu], asked);

        menu.LoseFocus();
        // This click comes after the unsubscribe, so the list of requests below must still hold
        // just the first one.
        menu.closeButton.OnClick.Invoke();
        menu.LoseFocus();

        Assert.False(menu.HasFocus);
        Assert.False(menu.IsSubscribedToEvents);
        Assert.Equal([menu], asked);
        // a second loss of focus unsubscribes nothing more, though its hook runs again
        Assert.Equal(["Popup subscribe", "Popup focus", "Popup unsubscribe", "Popup blur", "Popup blur"], menu.Journal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_menu_starts_visible_only_when_its_object_is_active_as_it_is_initialised(bool active)
    {
        var root = _ui.Scene.CreateRoot("Panel");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();
        var menu = root.AddComponent<TestMenu>();
        // The active state is settled before Initialize, because that call takes the starting
        // visibility from it.
        root.SetActive(active);

        menu.Initialize();

        Assert.Equal(active, menu.IsVisible);
        Assert.True(menu.IsInitialized);
    }

    [Fact]
    public void An_instant_show_of_a_visible_menu_runs_the_whole_show_again()
    {
        var menu = _ui.Menu<TestMenu>("Shop");
        var shown = new List<Menu>();
        menu.onShow.AddListener(shown.Add);
        menu.Journal = [];

        menu.ShowInstantly();
        // Unlike Show, which refuses a visible menu, the instant form repeats the hook and the
        // event, hence two entries in each list.
        menu.ShowInstantly();

        Assert.Equal(["Shop shown", "Shop shown"], menu.Journal);
        Assert.Equal([menu, menu], shown);
        Assert.Equal((true, false, true, true), State(menu));
    }

    [Fact]
    public void A_sort_order_puts_the_menu_on_the_layer_and_every_canvas_under_it_one_above_hidden_ones_too()
    {
        var menu = _ui.Menu<TestMenu>("Shop");
        var list = SceneObject.CreateRect("List", menu.SceneObject);
        var nested = list.AddComponent<Canvas>();
        var hidden = SceneObject.CreateRect("Tooltip", list);
        var hiddenCanvas = hidden.AddComponent<Canvas>();
        hidden.SetActive(false);

        menu.ChangeSortOrder("Popups", 105);

        Assert.Equal(105, menu.SortingOrder);
        // The offset is flat, not one per level: the tooltip's canvas lies two levels down and
        // still gets 105 + 1 = 106, the same as the list above it.
        Assert.Equal([("Popups", 105, true), ("Popups", 106, true), ("Popups", 106, true)],
            new[] { menu.Canvas!, nested, hiddenCanvas }.Select(c => (c.SortingLayerName, c.SortingOrder, c.OverrideSorting)));
    }

    [Fact]
    public void A_menu_disposed_while_it_shows_never_finishes_the_show_and_keeps_its_flags()
    {
        var menu = _ui.Menu<TestMenu>("Shop", seconds: 0.2f);
        var shown = new List<Menu>();
        menu.onShow.AddListener(shown.Add);
        menu.SceneObject.SetActive(true);
        menu.Show();
        _ui.Frames();

        menu.Dispose();
        // Half a second is well past the 0.2 s show, so a show that had survived the disposal
        // would have raised onShow by now.
        _ui.Seconds(0.5);

        Assert.Empty(shown);
        Assert.False(menu.IsInitialized);
        // Disposal does not reset the flags: they stay as they were in mid-show, not visible and
        // still transitioning.
        Assert.Equal((false, true), (menu.IsVisible, menu.IsTransitioning));
    }
}
