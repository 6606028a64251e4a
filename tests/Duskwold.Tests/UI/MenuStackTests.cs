/*
 * Exercises the menu stack of the UI system: sort orders, the rule that menus close from the top,
 * focus hand-over, refused requests and the back key. The stack count and the loss of focus change
 * at the call itself, while shows, hides and refusal messages play out over the following frames,
 * so the tests assert once right after a call and again after stepping time. The menus of a test
 * share one journal, which gives the order of hooks across menus. Waits of 0.3 s let a show or
 * hide finish before the next step.
 */
using Duskwold.UI.Framework.Core;

namespace Duskwold.Tests.UI;

public sealed class MenuStackTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly List<string> _journal = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Every menu writes to the same list, so an assertion on the journal also fixes the order
    /// between different menus.
    /// </summary>
    private TestMenu Menu(string name)
    {
        var menu = _ui.Menu<TestMenu>(name);
        menu.Journal = _journal;
        return menu;
    }

    [Fact]
    public void Menus_stack_at_orders_100_105_110_read_when_they_are_opened_and_close_from_the_top()
    {
        var stack = _ui.System<UISystem>();
        var (a, b, c) = (Menu("A"), Menu("B"), Menu("C"));
        stack.ShowMenu(a);
        // Each show must finish before the next menu is opened: the new order is the lower menu's
        // order plus 5, and the lower one gets its own only when its show plays.
        _ui.Seconds(0.3);
        stack.ShowMenu(b);
        _ui.Seconds(0.3);
        stack.ShowMenu(c);
        _ui.Seconds(0.3);
        Assert.Equal([100, 105, 110], new[] { a, b, c }.Select(m => m.SortingOrder));
        Assert.Equal("C (TestMenu),B (TestMenu),A (TestMenu)", stack.GetMenuStackString());

        // B lies under C, so the hide is refused with an error and all three menus stay on the
        // stack.
        stack.HideMenu(b);
        _ui.Seconds(0.3);
        Assert.Contains("#UI# Menu B (TestMenu) is not the top most menu. Ignoring hide command. You should close menus in order from top to bottom.", _ui.Errors);
        Assert.Equal(3, stack.StackCount);

        stack.HideMenu(c);
        _ui.Seconds(0.3);
        Assert.False(c.IsVisible);
        // A menu closed through the stack is also deactivated, not just hidden.
        Assert.False(c.SceneObject.ActiveSelf);
        Assert.Equal(b, stack.TopMostMenuBase);
    }

    /// <summary>
    /// A menu's cross tapped while another menu is over it is a caller's fault, logged; tapped again once its menu has
    /// left the stack, before its hide has begun to play, it is the same close: nothing more happens and nothing is
    /// logged as an error.
    /// </summary>
    [Fact]
    public void A_cross_tapped_under_another_menu_is_an_error_and_again_as_its_menu_leaves_is_the_same_close()
    {
        var stack = _ui.System<UISystem>();
        var (a, b) = (Menu("A"), Menu("B"));
        stack.ShowMenu(a);
        _ui.Seconds(0.3);
        stack.ShowMenu(b);
        _ui.Seconds(0.3);
        // A is covered by B, so its close request is logged as an error and takes nothing off the
        // stack.
        a.OnCloseButtonClicked();
        Assert.Contains(_ui.Errors, e => e.StartsWith("#UI# Received close button event from a menu A (TestMenu) that's not at the top.", StringComparison.Ordinal));
        Assert.Equal(2, stack.StackCount);

        _ui.Log.Clear();
        b.OnCloseButtonClicked();
        // No frame passes between the two taps: B has left the stack already but has not started
        // to hide. The second tap must not be taken for a close of A, hence the count of 1 below.
        b.OnCloseButtonClicked();
        _ui.Seconds(0.3);
        Assert.Empty(_ui.Errors);
        Assert.False(b.IsVisible);
        Assert.Equal((1, a), (stack.StackCount, stack.TopMostMenuBase));
    }

    [Fact]
    public void Refused_shows_and_hides_change_nothing_and_only_log_when_their_sequence_plays()
    {
        var stack = _ui.System<UISystem>();
        var a = Menu("A");
        var stray = Menu("Stray");
        stack.ShowMenu(a);
        _ui.Seconds(0.3);
        _ui.Log.Clear();
        stack.ShowMenu(a);
        stack.HideMenu(stray);
        // Nothing may be logged yet: a refusal is written when its turn in the sequence comes, not
        // inside the call.
        Assert.DoesNotContain(_ui.Log, l => l.Message.Contains("Stray (TestMenu)", StringComparison.Ordinal) || l.Message.Contains("already somewhere", StringComparison.Ordinal));
        _ui.Frames(2);
        Assert.Contains(_ui.Log, l => l.Message == "#UI# Menu is already somewhere in the menus stack. It can't be shown again.");
        Assert.Contains("#UI# Menu Stray (TestMenu) is not on the menus stack. Ignoring the hide command.", _ui.Errors);
        Assert.Equal(1, stack.StackCount);
    }

    [Fact]
    public void The_focus_moves_to_a_new_menu_at_the_end_of_its_show_and_back_to_the_main_menu_as_the_last_step()
    {
        var stack = _ui.System<TestStack>();
        var main = Menu("Main");
        stack.SetMainMenu(main);
        // The main menu has to be shown before A opens, otherwise it would have no focus to lose
        // and the journal below would start differently.
        stack.ShowMainMenu();
        var a = Menu("A");
        _journal.Clear();

        stack.ShowMenu(a);
        // The menu below loses its focus within the ShowMenu call, before any frame runs, so it
        // cannot react to input during the transition.
        Assert.Equal(["Main unsubscribe", "Main blur"], _journal);
        // Presses are held from the call until the sequence ends, for a show and for a hide alike.
        Assert.True(UiFilter.HoldsPresses);
        _ui.Seconds(0.3);
        Assert.Equal(["Main unsubscribe", "Main blur", "A shown", "A subscribe", "A focus"], _journal);
        Assert.False(UiFilter.HoldsPresses);

        _journal.Clear();
        stack.HideMenu(a);
        Assert.True(UiFilter.HoldsPresses);
        _ui.Seconds(0.3);
        Assert.False(UiFilter.HoldsPresses);
        // The closing menu lets go first and is hidden next; the main menu takes the focus back
        // last, so the two never listen at once.
        Assert.Equal(["A unsubscribe", "A blur", "A hidden", "Main subscribe", "Main focus"], _journal);
        Assert.True(main.HasFocus);
    }

    /// <summary>Two menus opened in one frame: the lower one had no focus to lose at the second call, so each
    /// takes it at the end of its own show and both keep it until the upper one goes; the upper one is sorted from the
    /// lower one's order as it stood before its show began.</summary>
    [Fact]
    public void Two_menus_opened_in_one_frame_both_take_the_focus_at_the_end_of_their_shows()
    {
        var stack = _ui.System<UISystem>();
        var (a, b) = (Menu("A"), Menu("B"));
        stack.ShowMenu(a);
        stack.ShowMenu(b);
        // A blurs without an unsubscribe, because its show has not run and it was never
        // subscribed.
        Assert.Equal(["A blur"], _journal);
        _ui.Seconds(0.3);

        Assert.True(a.HasFocus && b.HasFocus);
        Assert.Equal(["A blur", "A shown", "A subscribe", "A focus", "B shown", "B subscribe", "B focus"], _journal);
        // B's order was computed while A's was still 0, so it gets 0 + 5 = 5, below A's 100,
        // though B is on top of the stack.
        Assert.Equal((100, 5), (a.SortingOrder, b.SortingOrder));

        stack.HideMenu(b);
        _ui.Seconds(0.3);
        // A had kept its focus throughout, so closing B just takes B's away.
        Assert.Equal((true, false), (a.HasFocus, b.HasFocus));
    }

    [Fact]
    public void The_back_key_closes_the_top_menu_only_while_it_listens_and_the_filter_is_off_or_names_the_back_button()
    {
        var stack = _ui.System<UISystem>();
        var a = Menu("A");
        stack.ShowMenu(a);
        // A is still opening and not listening yet, so this press must be dropped and not kept for
        // later: the count is still 1 after the show ends.
        stack.PressBackKey();
        _ui.Frames(1);
        Assert.Equal(1, stack.StackCount);
        _ui.Seconds(0.3);

        // A filter naming some other object blocks the back key just as it blocks clicks
        // elsewhere.
        UiFilter.ClickableObject = "SomeButton";
        stack.PressBackKey();
        // The press is acted on in Tick, so the stack is ticked by hand and the count can be read
        // at once.
        stack.Tick(0f);
        Assert.Equal(1, stack.StackCount);

        UiFilter.ClickableObject = "BackButton";
        stack.PressBackKey();
        stack.Tick(0f);
        Assert.Equal(0, stack.StackCount);
        // The filter belongs to the fixture's event system, so it is released before the later
        // steps.
        UiFilter.Unlock();
        _ui.Seconds(0.3);
        Assert.False(a.IsVisible);

        _ui.Log.Clear();
        // With an empty stack, both the key and a direct hide of the top menu must pass without
        // touching A, which was closed last.
        stack.PressBackKey();
        stack.Tick(0f);
        stack.HideTopMostMenu();
        _ui.Frames(2);
        Assert.Equal(0, stack.StackCount);
        Assert.DoesNotContain(_ui.Log, l => l.Message.Contains("A (TestMenu)", StringComparison.Ordinal));
    }

    private Duskwold.Engine.UI.Events.ClickFilter UiFilter => _ui.Engine.Ui.EventSystem.Filter;

    /// <summary>A stack with a main menu set from outside, as the game's UI system sets it per context.</summary>
    private sealed class TestStack : UISystem
    {
        /// <summary>
        /// Sets the inherited field directly and activates the object, since a menu set this way
        /// has not been through the stack's own show.
        /// </summary>
        public void SetMainMenu(Menu menu)
        {
            _mainMenu = menu;
            menu.SceneObject.SetActive(true);
        }
    }
}
