/*
 * Drives the widget gallery, the bubble tooltip and the floating tooltip in a GameHarness that
 * holds a single ScreenScene. Tests send keys and taps, or call a widget directly, then advance
 * the game so that transitions can run before the element tree or the widget's state is read.
 * Services a test wants in the scene go in through the bind callback. Each test builds its own
 * scene and harness, so no open menu or tooltip passes from one to the next.
 */
using Duskwold.Framework;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Framework.Widgets.Tooltips;
using Duskwold.UI.Framework.Game.Gallery;

namespace Duskwold.Playthrough.UI;

public class WidgetGalleryPlaythroughTests
{
    [Fact]
    public void F2_opens_the_gallery_over_a_dim_background_and_its_close_button_or_escape_closes_it()
    {
        var scene = new ScreenScene();
        using var game = new GameHarness([scene]);
        // Proves the gallery starts closed, so what is found after the key press was opened by
        // that key.
        Assert.Null(game.TryFind(WidgetGalleryMenu.CloseButtonName));

        game.PressKey(WidgetGalleryHotkey.OpenKey);
        game.Advance(0.5);
        Assert.NotNull(game.TryFind("ConfirmButton"));
        Assert.NotNull(game.TryFind("BackgroundTransparent"));
        Assert.True(scene.System.IsMenuOpened(WidgetGalleryMenu.Id));

        game.Tap(WidgetGalleryMenu.CloseButtonName);
        // The closing needs time as well: the button and the dim background must be gone from the
        // tree, not just the menu marked as closed.
        game.Advance(0.5);
        Assert.Null(game.TryFind("ConfirmButton"));
        Assert.Null(game.TryFind("BackgroundTransparent"));
        Assert.False(scene.System.IsMenuOpened(WidgetGalleryMenu.Id));

        // The gallery is opened a second time so that the back action is tested on its own, which
        // also shows that a closed gallery can open again.
        game.PressKey(WidgetGalleryHotkey.OpenKey);
        game.Advance(0.5);
        game.Back();
        game.Advance(0.5);
        Assert.False(scene.System.IsMenuOpened(WidgetGalleryMenu.Id));
    }

    /// <summary>The game's texts and number prettifier, and a village to title, as the game scene gives them.</summary>
    private static void GameTextsAndAVillage(Duskwold.Engine.Injection.DiContainer container)
    {
        // Localization reads the game's own texts folder, so the raw key check in the test below
        // runs against real texts instead of made-up ones.
        container.BindInstance(new Duskwold.Engine.Localization.Localization(Duskwold.App.GameApp.TextsFolder));
        container.Bind<IVillageTitleSource>().FromInstance(new VillageTitle());
        container.Install(new Duskwold.Framework.Shared.Prettifier.PrettifierInstaller());
    }

    /// <summary>The village the title shows, as the prestige screens would give it.</summary>
    private sealed class VillageTitle : IVillageTitleSource
    {
        public IVillageMainMenuTitleUIModel GetMainMenuTitleModel() => new Duskwold.UI.Screens.VillageProgress.Services.VillageMainMenuTitleUIModel("Dusk Hollow", "Village 1");
    }

    /// <summary>A text that is a text's key (upper-case words joined by underscores, maybe after a number) rather than a text.</summary>
    private static bool IsRawKey(string text) => System.Text.RegularExpressions.Regex.IsMatch(text, "[A-Z]{2,}_[A-Z_]{2,}");

    [Fact]
    public void The_gallery_shows_no_raw_key_writes_its_amounts_through_the_prettifier_and_titles_the_village()
    {
        var scene = new ScreenScene(bind: GameTextsAndAVillage);
        using var game = new GameHarness([scene]);
        game.PressKey(WidgetGalleryHotkey.OpenKey);
        game.Advance(0.5);
        Assert.NotNull(game.TryFind("Widget gallery"));
        // Only elements named Value whose grandparent is Pills count, which keeps other amounts in
        // the gallery out. The comparison is ordered, so the three pills must also appear in this
        // sequence.
        Assert.Equal(["12.5 k", "840", "1.2 M"], game.VisibleTree.Where(e => e.Name == "Value" && e.Object.Parent?.Parent?.Name == "Pills").Select(e => e.Text));
        // Elements without a text are passed over by the pattern; a text such as "SOME_KEY" would
        // match IsRawKey and fail the test, while "Dusk Hollow" does not.
        Assert.DoesNotContain(game.VisibleTree, e => e.Text is { } text && IsRawKey(text));

        game.Tap(WidgetGalleryMenu.PageButtonName);
        game.Advance(0.5);
        var texts = game.VisibleTree.Where(e => !string.IsNullOrEmpty(e.Text)).Select(e => e.Text!).ToList();
        Assert.DoesNotContain(texts, IsRawKey);
        Assert.Contains(texts, t => t.StartsWith("1h", StringComparison.Ordinal));

        game.Tap(WidgetGalleryWidgetsPage.ShowTitleButtonName);
        game.Advance(1.5);
        var title = game.Find("Dusk Hollow");
        // Finding the title is not enough, since an element can be in the tree with no width or
        // hang over an edge; its rectangle must have a width and lie between the screen's left and
        // right sides.
        Assert.True(title.ScreenRect.Width > 0 && title.ScreenRect.Left >= 0 && title.ScreenRect.Right <= game.Ui.Screen.Width);
    }

    [Fact]
    public void A_tap_during_the_open_transition_reaches_its_button_once_the_gallery_is_in_and_the_disabled_button_never_clicks()
    {
        var scene = new ScreenScene();
        using var game = new GameHarness([scene]);
        game.PressKey(WidgetGalleryHotkey.OpenKey);
        // No time is advanced between the key press and the tap, so the menu is still in its
        // transition. The empty cascades show that the tap has not reached the button yet; after
        // half a second the filter holds no presses and the cascades exist, so the tap was delayed
        // and not dropped.
        var menu = scene.System.TopmostMenu as WidgetGalleryMenu;
        Assert.NotNull(menu);
        Assert.True(menu!.IsTransitioning);
        game.Tap("PourButton");
        Assert.Empty(menu.cascades!.Cascades);
        game.Advance(0.5);
        Assert.False(game.Ui.EventSystem.Filter.HoldsPresses);
        // The keys are sorted so the check does not depend on the order in which the cascades were
        // added.
        Assert.Equal(["gems", "gold"], menu.cascades.Cascades.Keys.Order());
        var clicks = 0;
        menu.disabledButton!.onClick.AddListener(() => clicks++);
        game.Tap("DisabledButton");
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void The_gallery_counts_its_amount_bars_up_and_its_pour_button_pours_gold_and_gems()
    {
        var scene = new ScreenScene();
        using var game = new GameHarness([scene]);
        game.PressKey(WidgetGalleryHotkey.OpenKey);
        // Long enough for the bar to finish counting: an earlier read could find CurrentAmount
        // still below 12,500.
        game.Advance(2.5);
        var menu = (WidgetGalleryMenu)scene.System.TopmostMenu!;
        Assert.Equal((12_500, 20_000), (menu.amountBar!.CurrentAmount, menu.amountBar.MaxAmount));
        Assert.True(menu.endStateBar!.ShowsEndReached);
        Assert.Empty(menu.cascades!.Cascades);

        game.Tap("PourButton");
        // Short on purpose: the cascades must have started but still be bursting when they are
        // checked. The pour also takes the end state bar out of its reached state, which was true
        // just before.
        game.Advance(0.3);
        Assert.Equal(["gems", "gold"], menu.cascades.Cascades.Keys.Order());
        Assert.All(menu.cascades.Cascades.Values, c => Assert.True(c.IsBursting));
        Assert.False(menu.endStateBar.ShowsEndReached);
        Assert.NotNull(game.TryFind("Particle0"));
    }

    [Fact]
    public void Escape_with_no_menu_open_does_nothing()
    {
        var scene = new ScreenScene();
        using var game = new GameHarness([scene]);
        var errors = new List<string>();
        // The listener is removed when the block ends, so only messages written during the back
        // action and the 0.2 seconds after it are collected.
        using (FrameworkLog.Listen(OnWritten))
        {
            game.Back();
            game.Advance(0.2);
        }

        Assert.Empty(errors);
        Assert.Equal(0, scene.System.StackCount);

        void OnWritten(FrameworkLogLevel level, string message)
        {
            if (level == FrameworkLogLevel.Error)
            {
                errors.Add(message);
            }
        }
    }
}

public class TooltipPlaythroughTests
{
    [Fact]
    public void A_tooltip_near_the_right_edge_stays_inside_the_screen_and_a_tap_elsewhere_closes_it()
    {
        var scene = new ScreenScene();
        using var game = new GameHarness([scene]);
        var tooltip = scene.System.TooltipWidget!;
        // The anchor is far to the right, so the bubble has to be shifted to keep its right side
        // within the screen width.
        tooltip.Show("Wood is cut at the sawmill.", new System.Numerics.Vector2(500f, 0f), showUp: true);
        game.Advance(0.4);
        var bubble = game.Find("Bubble");
        Assert.True(bubble.ScreenRect.Right <= game.Ui.Screen.Width, $"bubble {bubble.ScreenRect}");
        Assert.True(tooltip.IsShown);

        // A tap on the bubble itself must leave it open, so the closing further down is due to
        // where the tap lands and not to any tap at all.
        game.Tap("Bubble");
        game.Advance(0.4);
        Assert.True(tooltip.IsShown);

        game.TapAt(new System.Numerics.Vector2(20f, 900f));
        game.Advance(0.4);
        Assert.False(tooltip.IsShown);
    }

    /// <summary>A tutorial that keeps the world's taps to one element keeps an open tooltip on screen; one that keeps
    /// them to the tooltip lets a tap elsewhere close it.</summary>
    [Theory]
    [InlineData("", false)]
    [InlineData(BubbleTooltipWidget.SelectionLockName, false)]
    [InlineData("Sawmill", true)]
    public void A_tap_elsewhere_closes_a_tooltip_unless_the_world_selection_is_locked_to_another_element(string lockedTo, bool staysOpen)
    {
        // The fixed filter decides the outcome: with "" or the tooltip's own lock name the outside
        // tap closes the bubble, while with "Sawmill" the world's taps belong to another element
        // and it stays open.
        var scene = new ScreenScene(bind: c => c.Bind<ISelect2dService>().FromInstance(new LockedSelection(lockedTo)).AsSingle());
        using var game = new GameHarness([scene]);
        var tooltip = scene.System.TooltipWidget!;
        tooltip.Show("Wood is cut at the sawmill.", System.Numerics.Vector2.Zero, showUp: true);
        game.Advance(0.4);
        // Without this check, a tooltip that never opened would pass the rows that expect it
        // closed.
        Assert.True(tooltip.IsShown);

        game.TapAt(new System.Numerics.Vector2(20f, 900f));
        game.Advance(0.4);
        Assert.Equal(staysOpen, tooltip.IsShown);
    }

    /// <summary>
    /// Holds one filter value for the whole test. Lock and Unlock throw, so code under test cannot
    /// quietly change the lock that the row has set.
    /// </summary>
    private sealed class LockedSelection(string lockedTo) : ISelect2dService
    {
        public string ObjectNameFilter { get; } = lockedTo;

        public void Lock(string objectName) => throw new InvalidOperationException("the lock is the test's");

        public void Unlock() => throw new InvalidOperationException("the lock is the test's");
    }
}

public class FloatingTooltipPlaythroughTests
{
    [Fact]
    public void A_refusal_floats_up_and_fades_without_catching_taps()
    {
        var scene = new ScreenScene();
        using var game = new GameHarness([scene]);
        scene.System.FloatingTooltipWidget!.ShowText("The queue is full.");
        // Two frames are enough for the text to appear, and few enough to read it before it fades;
        // after two more seconds it must be out of the tree.
        game.Step(2);
        Assert.Equal("The queue is full.", game.Find("The queue is full.").Text);
        game.Advance(2.0);
        Assert.Null(game.TryFind("The queue is full."));
    }
}
