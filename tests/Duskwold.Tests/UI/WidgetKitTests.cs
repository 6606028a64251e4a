/*
 * Exercises the shared UI pieces, from number text and safe-area anchors to pooled lists, tabs,
 * animations and toggles. The first groups mostly call static functions with plain numbers; the
 * later ones build real components in a headless engine and step frames of a sixtieth of a second,
 * so timed behaviour is reached by counting frames instead of waiting. Small widgets declared here
 * count their own hooks, and CallLog objects write the calls they receive into a list that is
 * compared afterwards. Tests generally set fields and inject services before Initialize, then act,
 * step frames and read the scene back.
 */
using Duskwold.Tests.Framework;
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Assets;
using Duskwold.Engine.Backends;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Audio;
using Duskwold.Tests.Game;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Buttons;
using Duskwold.UI.Framework.Core.SafeArea;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Backgrounds;
using Duskwold.UI.Framework.Game.SceneComponents;
using Duskwold.UI.Framework.Widgets.Utils;
using Duskwold.UI.Framework.Widgets.Milestones;
using Duskwold.UI.Framework.Widgets.WidgetsPool;

namespace Duskwold.Tests.UI;

public class NumberAndPriceTests
{
    /// <summary>
    /// 1994 is built from M, CM, XC and IV. Zero gives an empty text without an error, while 4000
    /// and -1 give the marker text and one logged error.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(4, "IV")]
    [InlineData(1994, "MCMXCIV")]
    [InlineData(3999, "MMMCMXCIX")]
    [InlineData(4000, "???")]
    [InlineData(-1, "???")]
    public void Roman_numerals_cover_1_to_3999(int number, string expected)
    {
        // Opened before the conversion, so that an error logged during it is caught.
        using var log = new LogCapture();
        Assert.Equal(expected, NumberUtils.ToRoman(number));
        Assert.Equal(expected == "???" ? ["insert value between 1 and 3999"] : Array.Empty<string>(), log.Errors);
    }

    /// <summary>
    /// The code is accepted in either case. Separators and the place of the currency sign depend on
    /// the culture, so the test looks for the digit 4 instead of a whole text.
    /// </summary>
    [Theory]
    [InlineData("eur")]
    [InlineData("EUR")]
    [InlineData("usd")]
    public void Prices_are_formatted_in_a_culture_of_their_currency_in_upper_case(string code)
    {
        var text = CurrencyConversor.ToString(code, 4.99f);
        Assert.Contains("4", text);
        Assert.Equal(text.ToUpperInvariant(), text);
        Assert.NotEqual(CurrencyConversor.Fail, text);
    }

    /// <summary>
    /// An unknown code is answered with a text, not an exception, so a caller can compare the
    /// result with CurrencyConversor.Fail.
    /// </summary>
    [Fact]
    public void An_unknown_currency_code_gives_fail() => Assert.Equal("FAIL", CurrencyConversor.ToString("XYZ", 1f));
}

public class MilestonesProgressTests
{
    /// <summary>
    /// Pairs of a goal in points and its marker's place along the bar, in rising order: the goal of
    /// 300 points sits halfway along.
    /// </summary>
    private static readonly (int, float)[] Markers = [(100, 0.2f), (300, 0.5f), (600, 0.9f)];

    /// <summary>
    /// Between two markers the fill is interpolated: 200 points is halfway from 100 to 300, so it
    /// lies halfway from 0.2 to 0.5, at 0.35. Below the first marker it grows from zero, so 50
    /// points give 0.1. Reaching the last goal jumps to 1, not to its marker at 0.9.
    /// </summary>
    [Theory]
    [InlineData(50, 0.1f)]
    [InlineData(100, 0.2f)]
    [InlineData(200, 0.35f)]
    [InlineData(450, 0.7f)]
    [InlineData(600, 1f)]
    [InlineData(5000, 1f)]
    public void The_fill_grows_between_the_markers_and_is_full_past_the_last(int points, float expected) =>
        Assert.Equal(expected, MilestonesProgress.Fill(Markers, points), 3);

    [Fact]
    public void Without_milestones_the_bar_is_full() => Assert.Equal(1f, MilestonesProgress.Fill([], 0));

    /// <summary>Goals out of order are taken as spawned: the last at or below the points, the first above them.</summary>
    [Theory]
    [InlineData(250, 2, 0)]
    [InlineData(50, -1, 0)]
    [InlineData(600, 3, -1)]
    public void The_milestones_around_a_score_are_found_in_spawn_order_even_unsorted(int points, int previous, int next)
    {
        // With 250 points, 100 and 200 are both reached and the later one, at index 2, wins; the
        // first goal above is 300 at index 0. With 50 points nothing is reached, and with 600
        // nothing is left, so that side gives -1.
        int[] goals = [300, 100, 200, 500];
        Assert.Equal((previous, next), (MilestonesProgress.IndexOfPrevious(goals, g => g, points), MilestonesProgress.IndexOfNext(goals, g => g, points)));
    }
}

public class SafeAreaTests
{
    [Fact]
    public void Notch_symmetry_gives_the_bottom_the_top_inset_and_ignoring_the_vertical_insets_leaves_no_margin()
    {
        var screen = new Vector2(1125f, 2436f);
        // The rectangle starts 102 above the bottom and is 2202 high, so it ends at 2334 and
        // leaves 132 at the top of the 2436-high screen.
        var safe = new UiRect(0f, 102f, 1125f, 2436f - 132f - 102f);
        var (min, max) = SafeAreaFitter.Anchors(safe, screen, notchSymmetry: true, offset: null);
        // The bottom takes the larger top inset of 132 in place of its own 102.
        Assert.Equal(132f / 2436f, min.Y, 5);
        Assert.Equal(1f - 132f / 2436f, max.Y, 5);

        // Ignoring the vertical insets stretches the rectangle to the full height first, so
        // symmetry then finds no top inset to mirror and the anchors run from 0 to 1.
        var ignored = SafeAreaFitter.EffectiveSafeArea(safe, screen.Y, ignoreVertical: true, ignoreTop: true, ignoreBottom: true);
        var (openMin, openMax) = SafeAreaFitter.Anchors(ignored, screen, notchSymmetry: true, offset: null);
        Assert.Equal((0f, 1f), (openMin.Y, openMax.Y));
    }

    /// <summary>
    /// The offset is in pixels and becomes a fraction of the screen: 20 of 1000 is 0.02 across and
    /// 10 of 2000 is 0.005 up, taken from both the low and the high sides.
    /// </summary>
    [Fact]
    public void An_offset_is_taken_off_each_side()
    {
        var (min, max) = SafeAreaFitter.Anchors(new UiRect(0, 0, 1000, 2000), new Vector2(1000, 2000), false, new Vector2(20, 10));
        Assert.Equal(new Vector2(0.02f, 0.005f), min);
        Assert.Equal(new Vector2(0.98f, 0.995f), max);
    }

    [Fact]
    public void A_fit_logs_the_safe_rectangle_s_corners_in_pixels_before_the_offset_is_taken_off()
    {
        using var log = new LogCapture();
        using var engine = new EngineLoop(EngineBackends.Headless(1111, 2222));
        var area = engine.Scenes.PersistentScene.CreateRectRoot("Content");
        var fitter = area.AddComponent<SafeAreaFitter>();
        fitter.SafeArea = area.RectTransform;
        fitter.ApplyOffset = true;
        // One hundredth of each screen side, so the anchors should end at 0.01 and 0.99.
        fitter.Offset = new Vector2(11.11f, 22.22f);
        engine.RunFrame(1f / 60f);

        // The logged corners span the whole screen, although the anchors checked next already have
        // the offset taken off.
        Assert.Contains("#ANCHORS# min: " + Vector2.Zero + " max: " + new Vector2(1111f, 2222f), log.Infos);
        Assert.Equal(0.01f, area.RectTransform.AnchorMin.X, 5);
        Assert.Equal(0.99f, area.RectTransform.AnchorMax.Y, 5);
    }

    [Fact]
    public void A_fitter_refits_on_the_next_frame_when_its_settings_or_the_safe_area_change()
    {
        using var engine = new EngineLoop(EngineBackends.Headless(1125, 2436));
        engine.RunFrame(1f / 60f);
        var screen = engine.Ui.Screen;
        // Set on the engine's screen, where the fitter looks it up; the insets are again 102 at
        // the bottom and 132 at the top.
        screen.SafeArea = new UiRect(0f, 102f, 1125f, 2436f - 132f - 102f);
        var area = engine.Scenes.PersistentScene.CreateRectRoot("Content");
        var fitter = area.AddComponent<SafeAreaFitter>();
        fitter.SafeArea = area.RectTransform;
        engine.RunFrame(1f / 60f);
        Assert.Equal(102f / 2436f, area.RectTransform.AnchorMin.Y, 5);

        // the notch's inset mirrored at the bottom
        fitter.EnsureNotchSymmetry = true;
        // No refit is asked for: the frame alone has to notice the changed setting.
        engine.RunFrame(1f / 60f);
        Assert.Equal(132f / 2436f, area.RectTransform.AnchorMin.Y, 5);
        Assert.Equal(1f - 132f / 2436f, area.RectTransform.AnchorMax.Y, 5);

        // the vertical insets ignored, and a margin taken off each side
        fitter.IgnoreVerticalSafeArea = true;
        // Symmetry is still on from the step above, but with the vertical insets ignored it must
        // not bring the 132 back.
        fitter.ApplyOffset = true;
        fitter.Offset = new Vector2(45f, 0f);
        engine.RunFrame(1f / 60f);
        // 45 of 1125 pixels is 0.04, taken off the left and the right; the zero vertical offset
        // leaves the full height.
        Assert.Equal(new Vector2(0.04f, 0f), area.RectTransform.AnchorMin);
        Assert.Equal(new Vector2(0.96f, 1f), area.RectTransform.AnchorMax);

        // a safe area narrowed at the sides while it runs
        screen.SafeArea = new UiRect(90f, 0f, 1125f - 180f, 2436f);
        engine.RunFrame(1f / 60f);
        // The side inset of 90 and the offset of 45 add up to 135 pixels.
        Assert.Equal(135f / 1125f, area.RectTransform.AnchorMin.X, 5);
    }
}

public class PagedScrollTests
{
    /// <summary>
    /// Five pages lie evenly from 0 to 1, so page i is at i / 4. Index 7 becomes 1.75, whose
    /// nearest page is the last; index -2 becomes -0.5, nearest to the first.
    /// </summary>
    [Theory]
    [InlineData(7, 4)]
    [InlineData(-2, 0)]
    [InlineData(2, 2)]
    public void Selecting_an_index_takes_the_nearest_page(int index, int page) =>
        Assert.Equal(page, PaginationScroll.NearPoint(index / 4f, 5).Index);

    /// <summary>
    /// The last argument is the drag length that counts as a slide, 150 here. Dragging left by 151
    /// goes on to the next page and right by 151 to the one before, while 149 stays on page 2. At
    /// either end a long drag outwards has no page to go to and changes nothing.
    /// </summary>
    [Theory]
    [InlineData(2, -151f, 3)]
    [InlineData(2, -149f, 2)]
    [InlineData(2, 151f, 1)]
    [InlineData(0, 400f, 0)]
    [InlineData(4, -400f, 4)]
    public void A_long_drag_slides_one_page_and_stops_at_the_ends(int current, float dragX, int expected) =>
        Assert.Equal(expected, PaginationScroll.EndDragPage(current / 4f, current, 5, PaginationScroll.ePaginationMode.Slide, dragX, 150f));

    /// <summary>
    /// The lists hold the pages visited after starting on page 0 of three. Looping goes from 2
    /// straight to 0; back and forth turns at 2 and again at 0.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 1, 2, 0, 1 })]
    [InlineData(true, new[] { 1, 2, 1, 0, 1 })]
    public void Auto_advance_loops_or_goes_back_and_forth(bool pingPong, int[] expected)
    {
        // The direction is carried from call to call along with the page, since page 1 alone does
        // not tell which way to go next.
        var (page, back) = (0, false);
        var visited = new List<int>();
        for (int i = 0; i < expected.Length; i++)
        {
            (page, back) = PaginationScroll.NextAutoPage(page, 3, pingPong, back);
            visited.Add(page);
        }

        Assert.Equal(expected, visited);
    }
}

/// <summary>
/// A row that keeps the text it was last given and counts its refreshes, so tests can tell a redraw
/// in place from a new row.
/// </summary>
public sealed class PooledLabel : PooledWidget<string>
{
    public int Initialized { get; private set; }

    public string Shown { get; private set; } = "";

    public int Refreshes { get; private set; }

    /// <summary>
    /// A row without a model shows an empty text instead of failing.
    /// </summary>
    public override void RefreshData()
    {
        Shown = Model ?? "";
        Refreshes++;
    }

    protected override void InitializeInternal() => Initialized++;
}

/// <summary>
/// Counts how often the list's own spawn and despawn hooks run, whatever the number of rows.
/// </summary>
public sealed class LabelPool : WidgetsPool<PooledLabel, string>
{
    public int SpawnHooks { get; private set; }

    public int DespawnHooks { get; private set; }

    protected override void SpawnWidgetsInternal() => SpawnHooks++;

    protected override void DespawnWidgetsInternal() => DespawnHooks++;
}

public sealed class WidgetsPoolTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Builds an initialised list. Template, parent and container are set before Initialize because
    /// it already makes the first rows from them.
    /// </summary>
    private LabelPool Pool()
    {
        var root = _ui.Scene.CreateRoot("Pool");
        var container = new SceneObject("Rows", root);
        var pool = root.AddComponent<LabelPool>();
        // The function builds the row that instances are copied from; the copies carry the clone
        // suffix in their name.
        pool.WidgetTemplate = new Template("Duskwold/UI/Widgets/LabelRow", () =>
        {
            var row = new SceneObject("LabelRow");
            row.AddComponent<PooledLabel>();
            return row;
        });
        pool.WidgetsRoot = container;
        pool.Container = _ui.Engine.ProjectContainer;
        pool.Initialize();
        return pool;
    }

    [Fact]
    public void A_list_longer_than_the_pool_grows_it_and_a_rebuild_reuses_the_same_instances_in_order()
    {
        var pool = Pool();
        // Nothing has been spawned yet: these three rows were made by Initialize.
        Assert.Equal(3, pool.PoolSize);
        // Five models need two rows more than the pool holds, so it grows to 5 instead of dropping
        // the last two.
        pool.SpawnWidgets(["a", "b", "c", "d", "e"]);
        Assert.Equal(5, pool.PoolSize);
        Assert.Equal(["a", "b", "c", "d", "e"], pool.Widgets.Select(w => w.Shown));
        Assert.All(pool.Widgets, w => Assert.Equal("LabelRow" + TemplateRegistry.CloneSuffix, w.Name));
        // A copy of its own, to keep hold of these instances while the list is emptied and filled
        // again.
        var first = pool.Widgets.ToList();

        pool.DespawnWidgets();
        // Despawned rows are switched off, not destroyed, which is what lets the next spawn take
        // them back.
        Assert.All(first, w => Assert.False(w.SceneObject.ActiveSelf));
        pool.SpawnWidgets(["v", "w", "x", "y", "z"]);
        // Compares the instances themselves: the row that showed "a" must now be the first again,
        // showing "v".
        Assert.Equal(first, pool.Widgets);
        Assert.Equal(5, pool.PoolSize);
        Assert.Equal("y", pool.FindWidget(w => w.Shown == "y")!.Model);
        // The reused row has lost its old text, so a search must not find a model from the
        // previous fill.
        Assert.Null(pool.FindWidget(w => w.Shown == "a"));
    }

    [Fact]
    public void Spawning_twice_appends_and_disposing_the_list_despawns_everything()
    {
        var pool = Pool();
        pool.SpawnWidgets(["a"]);
        // A second spawn does not clear the first; a caller that wants to replace the rows has to
        // despawn them before.
        pool.SpawnWidgets(["b"]);
        Assert.Equal(["a", "b"], pool.Widgets.Select(w => w.Shown));
        pool.Dispose();
        Assert.Empty(pool.Widgets);
    }

    [Fact]
    public void The_hooks_run_even_for_an_empty_list_a_refresh_redraws_in_place_and_a_disposed_list_ticks_nothing()
    {
        var pool = Pool();
        pool.SpawnWidgets([]);
        // No row appears, yet the hook has run once, so work placed there also happens for an
        // empty list.
        Assert.Equal((0, 1), (pool.Widgets.Count, pool.SpawnHooks));
        Assert.Null(pool.FindWidget(_ => true));

        // One more than the three ready rows, so the pool stands at 4 from here on.
        pool.SpawnWidgets(["a", "b", "c", "d"]);
        var rows = pool.Widgets.ToList();
        pool.RefreshWidgets();
        Assert.Equal(rows, pool.Widgets);
        // One refresh came from the spawn and one from RefreshWidgets.
        Assert.All(rows, row => Assert.Equal(2, row.Refreshes));
        Assert.Equal(4, pool.PoolSize);

        // The list passes its tick on to its rows, which add the time to their own TimeElapsed.
        pool.Tick(0.5f);
        Assert.All(rows, row => Assert.Equal(0.5f, row.TimeElapsed));
        pool.Dispose();
        Assert.Equal(1, pool.DespawnHooks);
        // The rows still exist in the test's copy, so time passed on after Dispose would show as 1
        // instead of 0.5.
        pool.Tick(0.5f);
        Assert.All(rows, row => Assert.Equal(0.5f, row.TimeElapsed));

        // initialised again, the list takes back the rows it left under its container: none is made
        pool.Initialize();
        // Four, neither the three of a fresh list nor seven from adding three more to the four
        // left behind.
        Assert.Equal(4, pool.PoolSize);
        pool.SpawnWidgets(["e", "f", "g", "h"]);
        Assert.Equal(rows, pool.Widgets);
    }
}

public sealed class BaseWidgetTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Counts how often the subscribe and unsubscribe hooks really run, as opposed to how often the
    /// public methods are called.
    /// </summary>
    private sealed class Counting : BaseWidget
    {
        public int Subscribes;
        public int Unsubscribes;

        protected override void SubscribeToEventsInternal() => Subscribes++;

        protected override void UnSubscribeToEventsInternal() => Unsubscribes++;
    }

    [Fact]
    public void Subscriptions_are_never_doubled_nor_undone_twice()
    {
        var widget = _ui.Scene.CreateRoot("W").AddComponent<Counting>();
        // A widget counts time even before it is initialised; Initialize then sets the count back
        // to zero.
        widget.Tick(0.5f);
        Assert.Equal(0.5f, widget.TimeElapsed);
        widget.Initialize();
        Assert.Equal(0f, widget.TimeElapsed);
        // Initialize has subscribed it, so the first call runs the hook; the second call and
        // Dispose find nothing left to undo.
        widget.UnSubscribeToEvents();
        widget.UnSubscribeToEvents();
        widget.Dispose();
        Assert.Equal((1, 1), (widget.Subscribes, widget.Unsubscribes));
        // Dispose is not final: initialising again subscribes a second time, with no further
        // unsubscribe.
        widget.Initialize();
        Assert.Equal((2, 1), (widget.Subscribes, widget.Unsubscribes));
    }

    /// <summary>
    /// Listens through the Subscriptions bag and has no unsubscribe hook of its own, so letting go
    /// of the button rests on the bag.
    /// </summary>
    private sealed class ListeningToAButton : BaseWidget
    {
        public ButtonBase? Button;
        public int Clicks;

        protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, () => Clicks++);
    }

    [Fact]
    public void What_a_widget_listens_to_through_its_bag_is_heard_once_while_subscribed_and_never_after()
    {
        var button = _ui.Scene.CreateRoot("B").AddComponent<ButtonBase>();
        var widget = _ui.Scene.CreateRoot("W").AddComponent<ListeningToAButton>();
        // Set before Initialize, which is when the listener is attached; with no button there
        // would be nothing to listen to.
        widget.Button = button;
        var heard = new List<int>();
        // Notes the running total after each click, so a click that went unheard shows as a
        // repeated number.
        void Click()
        {
            button.onClick.Invoke();
            heard.Add(widget.Clicks);
        }

        widget.Initialize();
        Click();
        widget.SubscribeToEvents();
        Click();
        widget.UnSubscribeToEvents();
        Click();
        widget.SubscribeToEvents();
        Click();
        widget.Dispose();
        Click();

        // Heard after Initialize (1) and once, not twice, after subscribing again (2); unheard
        // while unsubscribed (2); heard once after resubscribing (3); unheard after Dispose (3).
        Assert.Equal([1, 2, 2, 3, 3], heard);
    }
}

public sealed class OverlayAndBackgroundTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_overlay_catches_touches_exactly_while_it_shows_anything()
    {
        var system = DuskwoldUIRoot.Create(_ui.Scene);
        var overlay = system.BlackOverlay!;
        overlay.SetAlpha(0f);
        Assert.False(overlay.CatchesTouches);
        // Even a barely visible overlay must block touches; the limit is zero, not some visible
        // strength.
        overlay.SetAlpha(0.01f);
        Assert.True(overlay.CatchesTouches);
        overlay.HideSequence(0.2f);
        // Twice the length of the fade, so it has surely ended and touches pass through again.
        _ui.Seconds(0.4);
        Assert.Equal(0f, overlay.CurrentAlpha);
        Assert.False(overlay.CatchesTouches);
        // A length of zero still goes through a sequence, so frames are run before the result is
        // read.
        overlay.ShowSequence(0f);
        _ui.Frames(2);
        Assert.Equal(1f, overlay.CurrentAlpha);
        Assert.True(overlay.CatchesTouches);
    }

    [Fact]
    public void One_background_kind_is_current_and_keep_current_changes_nothing()
    {
        var system = DuskwoldUIRoot.Create(_ui.Scene);
        var backgrounds = new BackgroundsService(DuskwoldUIRoot.Backgrounds(system));
        backgrounds.Initialize();
        // The kind asked for next, KeepCurrent, is a request and not a background: it must not be
        // recorded as the current one.
        backgrounds.ShowBackground(EBackground.Wood);
        backgrounds.ShowBackground(EBackground.KeepCurrent);
        Assert.Equal(EBackground.Wood, backgrounds.CurrentBackground);
        var wood = DuskwoldUIRoot.Backgrounds(system).FindChild("BackgroundWood")!;
        Assert.True(wood.ActiveSelf);
        backgrounds.ShowBackground(EBackground.None);
        Assert.Equal(EBackground.None, backgrounds.CurrentBackground);
        // it fades out and leaves the screen a second later
        Assert.True(wood.ActiveSelf);
        // A tenth of a second past the view's own delay, so the check does not fall on the very
        // frame that switches it off.
        _ui.Seconds(KitBackgroundView.DeactivateAfterSeconds + 0.1);
        Assert.False(wood.ActiveSelf);
    }

    /// <summary>A background view that writes what it is asked to do.</summary>
    private sealed class HeardBackground : SceneComponent, Duskwold.UI.Framework.Game.Backgrounds.IBackgroundView
    {
        public EBackground Kind;
        /// <summary>
        /// Must be set before the first Show or Hide, which add to it; the views of a test share
        /// one list so that their order can be checked.
        /// </summary>
        public List<string> Heard = null!;

        public EBackground BackgroundType => Kind;

        public void Initialize() { }

        public void Dispose() { }

        public void Show() => Heard.Add("show " + SceneObject.Name);

        public void Hide() => Heard.Add("hide " + SceneObject.Name);
    }

    [Fact]
    public void Only_the_first_view_of_a_kind_is_used_and_a_kind_without_a_view_is_still_recorded()
    {
        var heard = new List<string>();
        var container = SceneObject.CreateRect("Backgrounds", null);
        _ui.Scene.AddRoot(container);
        // Two views of the same kind in a fixed order: the one made first is expected to be used.
        foreach (var (name, kind) in new[] { ("wood", EBackground.Wood), ("second wood", EBackground.Wood) })
        {
            var view = SceneObject.CreateRect(name, container).AddComponent<HeardBackground>();
            view.Kind = kind;
            view.Heard = heard;
        }
        var backgrounds = new BackgroundsService(container);
        backgrounds.Initialize();

        backgrounds.ShowBackground(EBackground.Wood);
        // No view of this kind exists: the wood view is still hidden and the kind is still
        // recorded as current.
        backgrounds.ShowBackground(EBackground.Black);
        Assert.Equal(EBackground.Black, backgrounds.CurrentBackground);
        backgrounds.ShowBackground(EBackground.Black);
        backgrounds.HideBackground();
        Assert.Equal(EBackground.None, backgrounds.CurrentBackground);
        // The second wood view was never called, and neither repeating Black nor hiding it reached
        // a view.
        Assert.Equal(["show wood", "hide wood"], heard);
    }
}

public sealed class TabAndAnimationTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_first_tab_is_selected_and_others_refuse_clicks_for_a_moment_after_a_selection()
    {
        var root = _ui.Scene.CreateRectRoot("Strip");
        root.AddComponent<Canvas>();
        var group = Duskwold.UI.Framework.Game.Kit.GameKit.Tabs(root, "Tabs", Vector2.Zero, ["A", "B", "C"], 200f);
        group.Initialize();
        // Initialize has already selected the first tab, before the listener is added, so -1 stays
        // until a later selection is reported.
        int selected = -1;
        group.onTabSelected.AddListener(i => selected = i);
        Assert.Equal(0, group.SelectedTabButtonIndex);
        // Lets the moment of refused clicks after the first selection pass.
        _ui.Seconds(0.3);
        group.Select(2);
        Assert.Equal(2, selected);
        _ui.Frames(2);
        // Just after the selection of tab 2, another tab refuses clicks; a further 0.3 seconds is
        // enough for it to accept them again.
        Assert.False(group.Buttons[0].Interactable);
        Assert.False(group.Buttons[0].IsSelected);
        _ui.Seconds(0.3);
        Assert.True(group.Buttons[0].Interactable);
        // One below the first and one past the last of the three tabs: both are ignored and the
        // selection stays.
        group.Select(-1);
        group.Select(3);
        Assert.Equal(2, group.SelectedTabButtonIndex);
    }

    /// <summary>
    /// A tab is selected by a tap (with the click sound) or by a press that leaves it (without); a mouse only passing
    /// over it, or a tap on the tab already selected, changes nothing.
    /// </summary>
    [Theory]
    [InlineData("pass over", "Tab1", 0, 0)]
    [InlineData("tap", "Tab1", 1, 1)]
    [InlineData("press and leave", "Tab1", 1, 0)]
    [InlineData("tap", "Tab0", 0, 0)]
    public void A_tab_is_selected_by_a_press_released_on_it_or_leaving_it_never_by_a_pointer_passing_over(string gesture, string tabName, int selected, int sounds)
    {
        var root = _ui.Scene.CreateRectRoot("Strip");
        root.AddComponent<Canvas>();
        var group = Duskwold.UI.Framework.Game.Kit.GameKit.Tabs(root, "Tabs", Vector2.Zero, ["A", "B"], 200f);
        var heard = new List<string>();
        var container = new DiContainer();
        container.BindInstance(CallLog.Create<ISoundService>(heard)).AsSingle();
        // Inactive buttons are included, so each tab has the recording sound service before it is
        // initialised.
        foreach (var button in root.GetComponentsInChildren<TabButton>(includeInactive: true))
        {
            container.Inject(button);
        }

        group.Initialize();
        var raised = new List<int>();
        group.onTabSelected.AddListener(raised.Add);
        // The tabs refuse clicks for a moment after the first selection, and a gesture made too
        // early would be lost.
        _ui.Seconds(0.3);
        var input = (HeadlessInputBackend)_ui.Engine.Backends.Input;
        // Found from what is really on screen, so the layout must have run in the frames before.
        var tab = Duskwold.TestSupport.VisibleElementSearch.Centre(_ui.Engine.Ui.VisibleElements.First(e => e.Name == tabName));
        var away = new Vector2(5f, 5f);

        input.MovePointer(tab);
        _ui.Frames(3);
        // Both the tap and the press that leaves go down here; they part at the release below.
        if (gesture != "pass over") input.PressPointer(tab);
        _ui.Frames(3);
        if (gesture == "tap") input.ReleasePointer();
        _ui.Frames(3);
        // The pointer glides away in ten steps, a frame for each, so leaving the tab is seen as
        // movement and not as one jump.
        for (var i = 1; i <= 10; i++)
        {
            input.MovePointer(Vector2.Lerp(tab, away, i / 10f));
            _ui.Frames(1);
        }
        // Ends the press that left the tab, now well away from it; in the other gestures no button
        // is down.
        input.ReleasePointer();
        _ui.Seconds(0.3);

        Assert.Equal(selected, group.SelectedTabButtonIndex);
        // A tap on the tab already selected raises no event, just as passing over does not.
        Assert.Equal(selected == 1 ? [1] : Array.Empty<int>(), raised);
        Assert.Equal(sounds, heard.Count);
    }

    [Fact]
    public void A_tab_animated_again_before_its_animation_ends_finishes_that_one_at_once()
    {
        var root = _ui.Scene.CreateRectRoot("Strip");
        root.AddComponent<Canvas>();
        var group = Duskwold.UI.Framework.Game.Kit.GameKit.Tabs(root, "Tabs", Vector2.Zero, ["A", "B"], 200f);
        group.Initialize();
        _ui.Seconds(0.3);
        var tab = group.Buttons[1];
        var width = tab.SceneObject.GetComponent<LayoutElement>()!;

        tab.Select();
        _ui.Frames(2);
        Assert.True(tab.IsTransitioning);
        // Strictly between the two widths, which proves the animation is under way and that the
        // jump below is not just its natural end.
        Assert.InRange(width.PreferredWidth, tab.NonSelectedWidth + 0.01f, tab.SelectedWidth - 0.01f);
        // Asked for while the widening still runs, which has to be completed first.
        tab.Deselect();

        Assert.False(tab.IsTransitioning);
        // The values are those of the finished selection, not of the deselection: that one starts
        // from here in the following frames.
        Assert.Equal((tab.SelectedWidth, 1f, 0f), (width.PreferredWidth, tab.SelectedArea!.Alpha, tab.NonSelectedArea!.Alpha));
        _ui.Frames(2);
        Assert.True(tab.IsTransitioning);
        _ui.Seconds(0.3);
        Assert.False(tab.IsTransitioning);
        Assert.Equal((tab.NonSelectedWidth, 0f, 1f), (width.PreferredWidth, tab.SelectedArea.Alpha, tab.NonSelectedArea.Alpha));
    }

    [Fact]
    public void A_disposed_strip_hears_no_more_from_its_tabs()
    {
        var root = _ui.Scene.CreateRectRoot("Strip");
        root.AddComponent<Canvas>();
        var group = Duskwold.UI.Framework.Game.Kit.GameKit.Tabs(root, "Tabs", Vector2.Zero, ["A", "B"], 200f);
        group.Initialize();
        var selected = new List<int>();
        group.onTabSelected.AddListener(selected.Add);
        _ui.Seconds(0.3);

        group.Dispose();
        // Selects the tab itself and not through the strip, so any answer could come only from a
        // listener the strip had left on it.
        group.Buttons[1].Select();

        Assert.Empty(selected);
        Assert.Equal(0, group.SelectedTabButtonIndex);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fade_in_switches_the_element_on_before_it_starts_and_a_fade_out_off_at_its_end(bool fadeIn)
    {
        var element = _ui.Scene.CreateRectRoot("Element");
        var group = element.AddComponent<CanvasGroup>();
        // Each direction starts from the opposite of its end: a fade in from an inactive, clear
        // element, a fade out from an active, opaque one.
        group.Alpha = fadeIn ? 0f : 1f;
        element.SetActive(!fadeIn);
        _ = fadeIn ? UIAnimations.FadeIn(group, 0.2f) : UIAnimations.FadeOut(group, 0.2f);
        _ui.Frames(2);
        Assert.True(element.ActiveSelf, "on while the fade runs");
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        // Together with the two frames before, this outlasts the 0.2 second fade. A faded-in
        // element stays on, a faded-out one is switched off.
        _ui.Seconds(0.3);
        Assert.Equal((fadeIn, fadeIn ? 1f : 0f), (element.ActiveSelf, group.Alpha));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bouncy_scale_passes_beyond_full_size_before_it_settles(bool scaleIn)
    {
        var element = _ui.Scene.CreateRectRoot("Element");
        var group = element.AddComponent<CanvasGroup>();
        _ = scaleIn ? UIAnimations.BouncyScaleIn(group, 1.7f, 0.2f) : UIAnimations.BouncyScaleOut(group, 1.7f, 0.2f);
        // The overshoot lasts just a few frames, so the largest scale is gathered frame by frame;
        // the end value alone would not show it.
        var largest = 0f;
        // Twenty frames are a third of a second, longer than the 0.2 second animation, so the
        // scale has settled by the end.
        for (var i = 0; i < 20; i++)
        {
            _ui.Frames();
            largest = MathF.Max(largest, element.Transform.LocalScale.X);
        }

        Assert.True(largest > 1.01f, "the scale went past 1 (" + largest + ")");
        Assert.Equal((scaleIn, scaleIn ? 1f : 0f), (element.ActiveSelf, element.Transform.LocalScale.X));
    }

    [Fact]
    public void Appearing_moves_between_the_given_places_whatever_the_element_s_place_and_starts_see_through()
    {
        var element = _ui.Scene.CreateRectRoot("Element");
        var group = element.AddComponent<CanvasGroup>();
        element.RectTransform.AnchoredPosition = new Vector2(40f, 500f);
        element.SetActive(false);
        UIAnimations.AppearVertical(group, -300f, 0f, 0.2f);
        // Moved after the animation was built, to show that the later place is not used.
        element.RectTransform.AnchoredPosition = new Vector2(999f, 999f);
        _ui.Frames(1);
        Assert.True(element.ActiveSelf);
        // After one frame it is on, still below its goal of 0 and not yet opaque.
        Assert.True(element.RectTransform.AnchoredPosition.Y < 0f && group.Alpha < 1f);
        _ui.Seconds(0.3);
        // Across, it returns to the 40 it had when the animation was built; up, it ends at the
        // given 0, not at 500 or 999.
        Assert.Equal(new Vector2(40f, 0f), element.RectTransform.AnchoredPosition);
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void Disappearing_moves_from_the_place_at_build_time_and_ends_inactive()
    {
        var element = _ui.Scene.CreateRectRoot("Element");
        var group = element.AddComponent<CanvasGroup>();
        element.RectTransform.AnchoredPosition = new Vector2(0f, 20f);
        // The two places are relative to where the element stands now: from 20 + 0 to 20 + 100, so
        // it ends at 120 and the move to 999 afterwards is overridden.
        UIAnimations.DisappearVertical(group, 0f, 100f, 0.2f);
        element.RectTransform.AnchoredPosition = new Vector2(0f, 999f);
        _ui.Seconds(0.4);
        Assert.Equal(120f, element.RectTransform.AnchoredPosition.Y, 2);
        Assert.False(element.ActiveSelf);
        Assert.Equal(0f, group.Alpha);
    }
}

public sealed class ButtonToggleTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_toggle_without_a_name_group_expands_when_selected_and_shrinks_back_when_deselected()
    {
        var root = _ui.Scene.CreateRectRoot("Option");
        root.AddComponent<Toggle>();
        var element = root.AddComponent<LayoutElement>();
        var toggle = root.AddComponent<ButtonToggle>();
        toggle.Element = element;
        // The toggle has not been initialised by hand; its first frame has to do it.
        _ui.Frames(1);
        Assert.True(toggle.IsSubscribedToEvents, "subscribed when it first runs");
        // initialising again listens once, not twice
        toggle.Initialize();
        var selected = 0;
        toggle.onSelected.AddListener(_ => selected++);
        toggle.Select();
        _ui.Seconds(0.3);
        // Two listeners, from the first frame and from the second Initialize, would have given 2.
        Assert.Equal(1, selected);
        Assert.Equal(toggle.ExpandedSize.X, element.PreferredWidth, 2);
        toggle.Deselect();
        _ui.Seconds(0.3);
        Assert.Equal(toggle.NormalSize.X, element.PreferredWidth, 2);
        Assert.False(toggle.IsSelected);
    }

    [Fact]
    public void A_dressed_toggle_swaps_its_sprite_colours_and_name_with_its_sound_on_each_change()
    {
        var root = _ui.Scene.CreateRectRoot("Option");
        root.AddComponent<Toggle>();
        var toggle = root.AddComponent<ButtonToggle>();
        var background = SceneObject.CreateRect("Background", root).AddComponent<Image>();
        var label = SceneObject.CreateRect("Label", root).AddComponent<Text>();
        var icon = SceneObject.CreateRect("Icon", root).AddComponent<Image>();
        var name = SceneObject.CreateRect("Name", root).AddComponent<CanvasGroup>();
        // The name starts hidden, as it should be on a toggle that is not selected.
        name.Alpha = 0f;
        var normal = new Sprite("option_normal", new PixelImage(1, 1));
        var expanded = new Sprite("option_expanded", new PixelImage(1, 1));
        (toggle.Background, toggle.Label, toggle.Icon, toggle.NameGroup) = (background, label, icon, name);
        (toggle.NormalBackground, toggle.ExpandedBackground) = (normal, expanded);
        (toggle.NormalBackgroundColor, toggle.ExpandedBackgroundColor) = (Color.Black, Color.Red);
        (toggle.NormalLabelColor, toggle.ExpandedLabelColor) = (Color.White, Color.Green);
        toggle.SoundName = "ButtonClick";
        var heard = new List<string>();
        var container = new DiContainer();
        container.BindInstance(CallLog.Create<ISoundService>(heard)).AsSingle();
        // Before Initialize and the first frame, so the sound service is there for the first
        // change.
        container.Inject(toggle);
        toggle.Initialize();

        toggle.Select();
        _ui.Frames(1);
        // The sprite swaps at the start of the expansion, while the colours are checked after the
        // full animation time.
        Assert.Same(expanded, background.Sprite);
        _ui.Seconds(ButtonToggle.AnimationSeconds + 0.1);
        // The icon has no colours of its own and takes those of the label.
        Assert.Equal((Color.Red, Color.Green, Color.Green), (background.Color, label.Color, icon.Color));
        Assert.Equal(1f, name.Alpha, 3);

        toggle.Deselect();
        _ui.Frames(3);
        // the expanded sprite stays until the toggle has nearly shrunk back
        Assert.Same(expanded, background.Sprite);
        _ui.Seconds(ButtonToggle.AnimationSeconds + 0.1);
        Assert.Same(normal, background.Sprite);
        Assert.Equal((Color.Black, Color.White, Color.White), (background.Color, label.Color, icon.Color));
        Assert.Equal(0f, name.Alpha, 3);
        // One sound for selecting and one for deselecting; initialising made none.
        Assert.Equal(["PlaySound(ButtonClick)", "PlaySound(ButtonClick)"], heard);
    }
}

public sealed class SceneComponentTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_world_canvas_of_density_100_is_scaled_to_a_hundredth()
    {
        var scaler = _ui.Scene.CreateRectRoot("Indicator").AddComponent<WorldCanvasScaler>();
        scaler.Resize();
        // 1 / 100 gives 0.01 across and up, while the depth keeps its scale of 1.
        Assert.Equal(new Vector3(0.01f, 0.01f, 1f), scaler.Transform.LocalScale);
    }

    [Theory]
    [InlineData(1f, 0f, 0.5f, 2f, 0.5f, 0f)] // no direction up: it scrolls sideways only
    [InlineData(1f, 1f, 0.25f, 0f, 0.25f, 0f)] // no speed up
    [InlineData(-1f, 1f, 0.25f, 0.75f, 0.75f, 0.75f)] // leftwards, kept within the first tile
    public void A_pattern_scrolls_its_window_by_direction_times_speed_each_axis_on_its_own(
        float directionX, float directionY, float speedX, float speedY, float x, float y)
    {
        // Each case runs for 60 frames, one second, so the shift is direction times speed: 1 times
        // 0.5 gives 0.5. Leftwards, -1 times 0.25 gives -0.25, which is brought back into the
        // first tile as 0.75.
        var root = _ui.Scene.CreateRectRoot("Pattern");
        root.AddComponent<Duskwold.Engine.UI.Canvas>();
        var image = root.AddComponent<Duskwold.Engine.UI.RawImage>();
        // A window of two by three tiles; scrolling may move it but must keep its size, as checked
        // at the end.
        image.UvRect = new System.Drawing.RectangleF(0f, 0f, 2f, 3f);
        var pattern = root.AddComponent<ScrollablePattern>();
        pattern.rawImage = image;
        pattern.tileDirection = new Vector2(directionX, directionY);
        pattern.speed = new Vector2(speedX, speedY);
        _ui.Frames(60);
        Assert.Equal(x, image.UvRect.X, 2);
        Assert.Equal(y, image.UvRect.Y, 2);
        Assert.Equal(new System.Drawing.SizeF(2f, 3f), image.UvRect.Size);
    }

    [Fact]
    public void A_pattern_without_a_picture_does_nothing()
    {
        // The speed is set but no picture is, so the pattern has a reason to move and nothing to
        // move.
        _ui.Scene.CreateRectRoot("Pattern").AddComponent<ScrollablePattern>().speed = Vector2.One;
        _ui.Frames(2);
        Assert.Empty(_ui.Errors);
    }
}
