/*
 * Drives the developer overlay with key presses, taps and drags, then reads the outcome from the
 * visible elements and from the GameEditor's own state. The constructor installs the overlay in a
 * child container of the engine's project container, starts that context and takes the editor from
 * its starter. Show and TapBar are both toggles, so a second call undoes the first, and the tests
 * use such pairs to hide and show the overlay or to close and reopen a menu. EmptyMenu and
 * TallMenu are extra menus that a test registers before the bar is first shown.
 */
using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.DevOverlay.Installer;
using Duskwold.UI.Screens.DevOverlay.Menus;
using Duskwold.UI.Screens.DevOverlay.Views;

namespace Duskwold.Tests.UI.Screens.DevOverlay;

/// <summary>
/// The developer overlay on the screen fixture's engine, made by its installer as the app-wide context makes it (it
/// is no screen of a scene, so no <see cref="ScreenFixture.Show"/>), with no game scene loaded: F1 shows and hides
/// the bar, a bar button opens its menu in the pane and closes it again, a menu pushed from another goes back, and
/// the menus that act on the game say there is none.
/// </summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class DevOverlayScreenTests : IDisposable
{
    /// <summary>
    /// TestUIGameEditorMenu2 is not among these: it is reached from a button inside the test menu
    /// and must have no button on the bar.
    /// </summary>
    private static readonly string[] BarMenus =
    [
        TestUIGameEditorMenu.MenuName, CoreServerGameEditorMenu.MenuName, InAppGameEditorMenu.MenuName, PlayerInfoGameEditorMenu.MenuName,
        MineGameEditorMenu.MenuName, DungeonsGameEditorMenu.MenuName,
    ];

    private readonly ScreenFixture _screen = new();
    private readonly DiContainer _context;
    private readonly GameEditor _editor;

    public DevOverlayScreenTests()
    {
        _context = new DiContainer(_screen.Engine.ProjectContainer, "dev overlay test", _screen.Engine.Log);
        _context.Install(new DevOverlayInstaller());
        _screen.Engine.StartContext(_context);
        // Read only after StartContext, because the null-forgiving mark relies on the starter
        // having made its editor by then.
        _editor = _context.Resolve<DevOverlayInstaller.DevOverlayStarter>().Editor!;
        _screen.Step();
    }

    /// <summary>
    /// The context goes first because its parent container belongs to the fixture's engine.
    /// </summary>
    public void Dispose()
    {
        _context.Dispose();
        _screen.Dispose();
    }

    /// <summary>
    /// Presses the toggle key, so it hides the overlay when it is already up.
    /// </summary>
    private void Show()
    {
        _screen.PressKey(GameEditor.ToggleKey);
        _screen.Step();
    }

    /// <summary>
    /// Opens the menu, or closes it if it is the one open. The bar must be showing, and the time
    /// advanced afterwards lets the pane change before the next check.
    /// </summary>
    private void TapBar(string menu)
    {
        _screen.Tap(GameEditor.BarButtonPrefix + menu);
        _screen.Advance(1);
    }

    [Fact]
    public void F1_shows_the_bar_with_a_button_per_bar_menu_and_hides_it_again()
    {
        Assert.Null(_screen.TryFind(GameEditor.BarName));

        Show();
        Assert.True(_editor.IsShown);
        Assert.All(BarMenus, menu => Assert.True(_screen.CanTap(GameEditor.BarButtonPrefix + menu), menu));
        Assert.Null(_screen.TryFind(GameEditor.BarButtonPrefix + TestUIGameEditorMenu2.MenuName));

        Show();
        Assert.False(_editor.IsShown);
        Assert.Null(_screen.TryFind(GameEditor.BarButtonPrefix + TestUIGameEditorMenu.MenuName));
    }

    /// <summary>A bar with more menus than a row holds at their own width (a game scene adds its own, "Battle" beside
    /// "Battles") shares its one row among them, their names in a smaller type: every name reads whole, and the bar
    /// covers no more of the screen below it than before.</summary>
    [Fact]
    public void A_full_bar_keeps_one_row_with_every_name_whole()
    {
        // These five join the six standard menus, so eleven names have to share the row.
        foreach (var name in new[] { "Battle", "Battles", "Cities", "Currencies", "Seasons" })
            _editor.RegisterMenu(new EmptyMenu(name));
        Show();
        TapBar("Battles");

        // Labels are picked by their ancestors, since the button's name need not be on the object
        // that carries the text.
        var labels = _editor.SceneObject.GetComponentsInChildren<Duskwold.Engine.UI.Text>()
            .Where(t => OnABarButton(t.SceneObject)).ToList();
        Assert.Contains("Battle", labels.Select(t => t.Value));
        Assert.Contains("Battles", labels.Select(t => t.Value));
        // A name can be spoilt in three ways: the layout reports it cut, its last glyph is an
        // ellipsis, or it wraps to a second line. The list pattern looks at the last glyph only
        // and does not match an empty list.
        Assert.All(labels, t => Assert.False(t.Layout.IsTruncated || t.Layout.Glyphs is [.., { Codepoint: '…' }] || t.Layout.Lines.Count > 1,
            $"\"{t.Value}\" is cut or broken on the bar"));
        var bar = _screen.Find(GameEditor.BarName).ScreenRect;
        var buttons = _screen.VisibleTree.Where(e => e.Name.StartsWith(GameEditor.BarButtonPrefix, StringComparison.Ordinal)).Select(e => e.ScreenRect).ToList();
        // One distinct Y means one row; the comparison is exact, so even a slight offset of one
        // button fails.
        Assert.Single(buttons.Select(r => r.Y).Distinct());
        Assert.All(buttons, r => Assert.True(bar.Contains(r), $"a button at {r} lies outside the bar {bar}"));
        Assert.Equal("Battles", _editor.CurrentMenuName);
    }

    /// <summary>
    /// Climbs from the object itself to the root and stops at the first name with the button
    /// prefix; null gives false.
    /// </summary>
    private static bool OnABarButton(Duskwold.Engine.Scenes.SceneObject? o)
    {
        for (; o != null; o = o.Parent)
            if (o.Name.StartsWith(GameEditor.BarButtonPrefix, StringComparison.Ordinal))
                return true;
        return false;
    }

    private sealed class EmptyMenu(string name) : IGameEditorMenu
    {
        public string Name => name;
        public bool ShowInMenuBar => true;
        public void Enable(GameEditor editor) { }
        public void Disable() { }
        public void Draw(GameEditorPane pane) => pane.Label(name);
    }

    /// <summary>A menu taller than the pane, its last row a button that has the menu draw itself again.</summary>
    private sealed class TallMenu : IGameEditorMenu
    {
        public const string MenuName = "Tall";
        public string Name => MenuName;
        public bool ShowInMenuBar => true;
        public void Enable(GameEditor editor) { }
        public void Disable() { }

        public void Draw(GameEditorPane pane)
        {
            // Forty rows push the button below the visible part of the pane, which the scroll test
            // needs at its start.
            for (var i = 0; i < 40; i++)
                pane.Label("Row " + i, "Row_" + i);
            pane.Button("Redraw", () => pane.Editor.Redraw(), "Redraw");
        }
    }

    /// <summary>Scrolled down to its last row, a menu keeps its place when it draws itself again (as a reply or a fold
    /// has it) and while the overlay is hidden; opened again, it starts at its top.</summary>
    [Fact]
    public void A_tall_menu_keeps_its_scroll_while_it_draws_itself_again_and_opens_again_at_its_top()
    {
        _editor.RegisterMenu(new TallMenu());
        Show();
        TapBar(TallMenu.MenuName);
        Assert.NotNull(_screen.TryFind("Row_0"));
        // Without this the test would prove nothing, as a button visible from the start needs no
        // scrolling.
        Assert.False(_screen.CanTap("Redraw"));
        var pane = _screen.Find(GameEditor.PaneName).ScreenRect;
        var x = pane.X + pane.Width / 2f;
        // Each drag runs from 80% to 30% of the pane's height, so it moves up by half a pane, and
        // the steps after it let the scrolling settle. The loop ends once the button can be
        // tapped; the limit of 30 keeps a pane that does not scroll from looping forever.
        for (var i = 0; i < 30 && !_screen.CanTap("Redraw"); i++)
        {
            _screen.Drag(new System.Numerics.Vector2(x, pane.Y + pane.Height * 0.8f), new System.Numerics.Vector2(x, pane.Y + pane.Height * 0.3f), frames: 20);
            _screen.Step(30);
        }

        _screen.Tap("Redraw");
        _screen.Step(30);
        Assert.True(_screen.CanTap("Redraw"), "the menu drawn again where it was scrolled to");
        // Hides and shows the whole overlay without touching the menu's bar button, so the menu is
        // not opened anew and must keep its scroll.
        Show();
        Show();
        Assert.True(_screen.CanTap("Redraw"), "the menu shown again where it was scrolled to");

        // The first tap closes the menu and the second opens it afresh, which is what sends it
        // back to the top.
        TapBar(TallMenu.MenuName);
        TapBar(TallMenu.MenuName);
        Assert.NotNull(_screen.TryFind("Row_0"));
        Assert.False(_screen.CanTap("Redraw"));
    }

    [Theory]
    [InlineData(MineGameEditorMenu.MenuName, "MineNoScene")]
    [InlineData(DungeonsGameEditorMenu.MenuName, "DungeonsNoScene")]
    [InlineData(InAppGameEditorMenu.MenuName, "InAppNoScene")]
    public void A_menu_that_acts_on_the_game_says_there_is_none_and_its_button_closes_it(string menu, string label)
    {
        Show();
        TapBar(menu);
        Assert.Equal(menu, _editor.CurrentMenuName);
        Assert.Equal("No game scene", _screen.Find(label).Text);

        // The same button closes the menu, and the pane itself must go, not just the label in it.
        TapBar(menu);
        Assert.False(_editor.IsLeftPaneOpen);
        Assert.Null(_screen.TryFind(label));
        Assert.Null(_screen.TryFind(GameEditor.PaneName));
    }

    [Fact]
    public void A_menu_pushed_from_another_goes_back_to_it_and_a_bar_button_starts_over()
    {
        Show();
        TapBar(TestUIGameEditorMenu.MenuName);
        _screen.Tap("OpenTestUI2");
        _screen.Step();
        Assert.Equal(TestUIGameEditorMenu2.MenuName, _editor.CurrentMenuName);
        Assert.Contains("Test Settings 2", _screen.TextsWithin(GameEditor.PaneName));

        _screen.Tap("BackButton");
        _screen.Step();
        Assert.Equal(TestUIGameEditorMenu.MenuName, _editor.CurrentMenuName);
        // the way to "TestUI2" comes up where "Back" was tapped: it answers once that tap has gone
        _screen.StepUntil(() => _screen.CanTap("OpenTestUI2"), "the way to TestUI2 tappable");

        _screen.Tap("OpenTestUI2");
        _screen.Step();
        TapBar(MineGameEditorMenu.MenuName);
        Assert.Equal(MineGameEditorMenu.MenuName, _editor.CurrentMenuName);
        // Only the menu that was open when the bar button was tapped is on the stack. The test
        // menu that led to TestUI2 is dropped, so the way back does not grow with each step.
        Assert.Equal([TestUIGameEditorMenu2.MenuName], _editor.MenuStack);
    }

    [Fact]
    public void The_test_menus_fold_opens_its_list_pickers_which_pick_by_index_and_by_name_and_close_on_a_pick()
    {
        Show();
        TapBar(TestUIGameEditorMenu.MenuName);
        // Kept for the whole test so that picks can be read from its fields, also after the menu
        // is closed and opened again.
        var menu = (TestUIGameEditorMenu)_editor.GetCurrentMenu()!;
        Assert.Equal(TestUIGameEditorMenu.SettingsHeading, _screen.Find("TestSettings").Text);
        Assert.Contains("▷ " + TestUIGameEditorMenu.FoldName, _screen.TextsWithin(GameEditor.PaneName));
        // A closed fold leaves its pickers out of the visible elements altogether.
        Assert.Null(_screen.TryFind(TestUIGameEditorMenu.IndexPickerName + "Current"));

        _screen.Tap(GameEditorPane.FoldPrefix + TestUIGameEditorMenu.FoldName);
        _screen.Step();
        Assert.Contains("▼ " + TestUIGameEditorMenu.FoldName, _screen.TextsWithin(GameEditor.PaneName));
        Assert.Equal(["Value1"], _screen.TextsWithin(TestUIGameEditorMenu.IndexPickerName + "Current"));
        Assert.Equal(["Value1"], _screen.TextsWithin(TestUIGameEditorMenu.NamePickerName + "Current"));

        _screen.Tap(TestUIGameEditorMenu.IndexPickerName + "Current");
        _screen.Step();
        // The current entry is marked " > " and the others " - ". Row names count from zero, so
        // Pick_2 is Value3.
        Assert.Equal([" > Value1"], _screen.TextsWithin(TestUIGameEditorMenu.IndexPickerName + "Pick_0"));
        Assert.Equal([" - Value3"], _screen.TextsWithin(TestUIGameEditorMenu.IndexPickerName + "Pick_2"));
        _screen.Tap(TestUIGameEditorMenu.IndexPickerName + "Pick_2");
        _screen.Step();
        // This picker stores the index, 2, while the one below stores the name, "Value2" for
        // Pick_1.
        Assert.Equal(2, menu.Test5);
        Assert.Null(_screen.TryFind(TestUIGameEditorMenu.IndexPickerName + "Pick_0"));
        Assert.Equal(["Value3"], _screen.TextsWithin(TestUIGameEditorMenu.IndexPickerName + "Current"));

        _screen.Tap(TestUIGameEditorMenu.NamePickerName + "Current");
        _screen.Step();
        _screen.Tap(TestUIGameEditorMenu.NamePickerName + "Pick_1");
        _screen.Step();
        Assert.Equal("Value2", menu.Test6);
        Assert.Equal(["Value2"], _screen.TextsWithin(TestUIGameEditorMenu.NamePickerName + "Current"));

        // Opened again, the menu keeps what was picked and shows its fold closed.
        TapBar(TestUIGameEditorMenu.MenuName);
        TapBar(TestUIGameEditorMenu.MenuName);
        Assert.Null(_screen.TryFind(TestUIGameEditorMenu.IndexPickerName + "Current"));
        Assert.Equal((2, "Value2"), (menu.Test5, menu.Test6));
    }

    /// <summary>
    /// Index 1 is inside the list and stays; 7 and -1 lie outside it and both fall back to 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 0)]
    [InlineData(-1, 0)]
    public void A_list_picker_shows_an_index_outside_its_list_as_the_first_name(int index, int shown)
    {
        Show();
        TapBar(TestUIGameEditorMenu.MenuName);
        // A second pane over the same object lets the picker be drawn with any index, without
        // going through the test menu's own fields.
        var pane = new GameEditorPane(_screen.Find(GameEditor.PaneName).Object, 400f, 1000f, _editor);
        // Drawn with its list open, so the pick rows can be read beside the current name; the
        // callbacks are empty because nothing is picked.
        pane.ListPicker("Probe", index, TestUIGameEditorMenu.Values, true, _ => { }, _ => { });
        _screen.Step();

        Assert.Equal([TestUIGameEditorMenu.Values[shown]], _screen.TextsWithin("ProbeCurrent"));
        Assert.Equal([" > " + TestUIGameEditorMenu.Values[shown]], _screen.TextsWithin("ProbePick_" + shown));
        Assert.Equal(shown, GameEditorPane.IndexOf(TestUIGameEditorMenu.Values, TestUIGameEditorMenu.Values[shown]));
        // A name that is not in the list also gives 0, so the result alone does not tell a missing
        // name from the first one.
        Assert.Equal(0, GameEditorPane.IndexOf(TestUIGameEditorMenu.Values, "Value9"));
    }

    [Fact]
    public void Hiding_keeps_the_open_menu_for_the_next_showing()
    {
        Show();
        TapBar(MineGameEditorMenu.MenuName);
        // Hides the overlay with the menu still open; the next Show must bring it back without a
        // tap on the bar.
        Show();
        Assert.Null(_screen.TryFind("MineNoScene"));

        Show();
        Assert.Equal("No game scene", _screen.Find("MineNoScene").Text);
        Assert.DoesNotContain(_screen.Problems, p => p.StartsWith("[Exception]", StringComparison.Ordinal));
    }
}
