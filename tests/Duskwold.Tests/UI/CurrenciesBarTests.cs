/*
 * Tests the bar of currency pills with its workers counter, and in a second class the scroll
 * helpers of UIExtensions, both in a scene owned by a UiFixture. A bar test builds the UI root,
 * sets the bar's ports, calls Initialize, then drives the bar through SetData, forced currencies
 * and events and reads its widgets back. Most ports are CallLog fakes that answer by member name.
 * A scroll test lays out rows or cells of known size, so the expected positions follow from
 * arithmetic. Frames or seconds are run wherever layout, punches or sequences need time to take
 * effect.
 */
using System.Drawing;
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.TestSupport;
using Duskwold.Tests.Game;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Framework.Widgets.Utils;

namespace Duskwold.Tests.UI;

/// <summary>
/// xUnit makes a new instance for each test case, so each gets its own scene, and Dispose tears it
/// down afterwards.
/// </summary>
public sealed class CurrenciesBarTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Only the witch flag varies between tests. The other features stay locked, while menus and
    /// shop offers answer true, so the witch is the only feature that can change what the bar
    /// shows.
    /// </summary>
    private sealed class Features(bool witch) : IGameplayFeaturesUIService
    {
        public bool IsWitchUnlocked => witch;

        public bool IsShopSectionJewelsUnlocked => false;

        public bool IsShopSectionMineUnlocked => false;

        public bool IsMineUnlocked => false;

        public bool IsCastleUnlocked => false;

        public bool IsFreeChestUnlocked => false;

        public bool IsVideoMultiplierUnlocked => false;

        public bool IsBardUnlocked => false;
        public bool AreRotatingEventsUnlocked => false;

        public bool AreManagersUnlocked => false;

        public bool AreHeroesUnlocked => false;

        public bool IsMenuAvailable(string menuId) => true;

        public bool IsManagerUnlocked(string inAppId) => false;

        public bool IsShopOfferUnlocked(string inAppId) => true;

        public bool IsGachaBuildingUnlocked() => false;
    }

    /// <summary>
    /// Creates the UI root and initializes its bar with the ports already set. The currency service
    /// may be null: some tests run the bar without one, others assign it after Initialize and
    /// before the first SetData.
    /// </summary>
    private RelevantCurrenciesWidget Bar(bool witch = false, ICurrencyUIService? currencies = null)
    {
        var system = DuskwoldUIRoot.Create(_ui.Scene);
        var bar = system.RelevantCurrencies!;
        bar.GameplayFeatures = new Features(witch);
        bar.CurrencyUIService = currencies;
        bar.Initialize();
        return bar;
    }

    [Fact]
    public void Entries_of_one_currency_are_the_same_entry_whatever_their_delta_flags()
    {
        RelevantCurrencyData shown = new("gold", ShowDelta: true), plain = new("gold");
        // The delta flag is left out of both equality and the hash code. The two must agree, or
        // the HashSet below would hold gold twice.
        Assert.Equal(shown, plain);
        Assert.Equal(shown.GetHashCode(), plain.GetHashCode());
        Assert.Single(new HashSet<RelevantCurrencyData> { shown, plain });
        Assert.NotEqual(new RelevantCurrencyData("gems"), plain);
    }

    [Fact]
    public void Two_currencies_outside_the_configuration_get_a_pill_each()
    {
        var bar = Bar();
        // No currency service is set, so neither id has a configured index. Two such ids must
        // still count as two different currencies and not share one pill.
        bar.SetData([new("victory_points"), new("festival_tokens")], showWorkersInfo: false);
        bar.Refresh();
        Assert.Equal(2, bar.Widgets.Count(w => w.IsShown));
    }

    [Fact]
    public void The_gems_wear_their_gold_rim_a_castle_currency_the_kingdoms_blue_and_a_citys_the_ordinary_pill()
    {
        var bar = Bar();
        bar.CurrencyUIService = CallLog.Create<ICurrencyUIService>([], log =>
        {
            // Only crowns is a castle currency, which gives the three cases one id each: gems is
            // premium gold, crowns is blue and wood is neither.
            log.Answers[nameof(ICurrencyUIService.IsCastleCurrency)] = args => (string)args[0]! == "crowns";
            log.Answers[nameof(ICurrencyUIService.GetAvailableCurrencyUIModel)] = args => new CurrencyValueUIModel((string)args[0]!, 0, "0");
            // The index is the length of the id, so gems and wood tie at 4 and crowns follows with
            // 6.
            log.Answers[nameof(ICurrencyUIService.GetCurrencyIndex)] = args => ((string)args[0]!).Length;
        });
        bar.SetData([new("gems"), new("crowns"), new("wood")], showWorkersInfo: false);

        // No Refresh runs before this, so SetData alone must have created and styled the pills.
        var gems = bar.FindWidgetForCurrency("gems")!;
        var crowns = bar.FindWidgetForCurrency("crowns")!;
        var wood = bar.FindWidgetForCurrency("wood")!;
        // The gems differ from an ordinary pill by an extra Rim child and keep the same sprite. A
        // castle currency swaps the sprite for a tintable one and is coloured through the image,
        // with no Rim.
        Assert.Equal(UiPalette.KingdomGold, gems.Pill!.SceneObject.Find("Rim")!.GetComponent<Image>()!.Color);
        Assert.Equal(UiSprites.Pill, gems.Pill.Sprite?.Name);
        Assert.Equal((UiSprites.TintPill, UiPalette.KingdomBlue), (crowns.Pill!.Sprite?.Name, crowns.Pill.Color));
        Assert.Null(crowns.Pill.SceneObject.Find("Rim"));
        Assert.Equal((UiSprites.Pill, Duskwold.Engine.Color.White), (wood.Pill!.Sprite?.Name, wood.Pill.Color));
        Assert.Null(wood.Pill.SceneObject.Find("Rim"));
    }

    [Fact]
    public void A_forced_currency_shows_its_rate_only_when_the_menu_asks_for_it_and_only_a_shown_rise_punches_its_amount()
    {
        var bar = Bar();
        bar.CurrencyUIService = CallLog.Create<ICurrencyUIService>([], log =>
        {
            // The two models differ only in the rate: this one carries none, the one below carries
            // +5/m. A visible rate therefore shows that the bar asked for the model with the
            // delta.
            log.Answers[nameof(ICurrencyUIService.GetAvailableCurrencyUIModel)] = args => new CurrencyValueUIModel((string)args[0]!, 10, "10");
            log.Answers[nameof(ICurrencyUIService.GetCurrentCurrencyModelWithDelta)] = args => new CurrencyValueUIModel((string)args[0]!, 10, "10", "+5/m", 5);
            log.Answers[nameof(ICurrencyUIService.GetCurrencyIndex)] = args => ((string)args[0]!).Length;
        });
        // Wood is both listed with ShowDelta and forced, stone is only forced. Forcing wood must
        // not drop the rate the menu asked for, and forcing stone must not add one.
        bar.SetData([new("wood", ShowDelta: true)], showWorkersInfo: false);
        bar.ShowCurrencyForced("wood");
        bar.ShowCurrencyForced("stone");
        bar.Refresh();
        var wood = bar.FindWidgetForCurrency("wood")!;
        var stone = bar.FindWidgetForCurrency("stone")!;
        Assert.Equal(("+5/m", true), (wood.DeltaLabel!.Value, wood.DeltaLabel.SceneObject.ActiveSelf));
        Assert.False(stone.DeltaLabel!.SceneObject.ActiveSelf);

        // The second argument is the change and the third the amount after it: 10 falls by 3 to 7,
        // then rises by 3 to 10. A fall must leave the label's scale at 1.
        bar.OnCurrencyUpdated("stone", -3, 7);
        _ui.Frames(3);
        Assert.Equal(1f, stone.ValueLabel!.Transform.LocalScale.X);
        bar.OnCurrencyUpdated("stone", 3, 10);
        _ui.Frames(3);
        // Three frames in, the punch is still under way, so the scale is above 1. Only the
        // direction is checked, since the exact value depends on the frame.
        Assert.True(stone.ValueLabel.Transform.LocalScale.X > 1f);
        // a rise of a currency whose pill is hidden punches nothing
        bar.HideForcedCurrency("stone");
        // These frames let the earlier punch settle. Otherwise its leftover scale would fail the
        // last assertion even though the hidden pill started no punch of its own.
        _ui.Frames(30);
        bar.OnCurrencyUpdated("stone", 3, 13);
        _ui.Frames(3);
        Assert.Equal(1f, stone.ValueLabel.Transform.LocalScale.X);
    }

    /// <summary>The event's score flying in shows on the bar as a plain number: no currency icon, no rate.</summary>
    [Fact]
    public void An_update_of_a_currency_without_a_pill_makes_it_one_hidden_in_its_place_that_a_menu_later_shows()
    {
        // the configured order here: by the id's length
        var bar = Bar(currencies: CallLog.Create<ICurrencyUIService>([], log =>
        {
            log.Answers[nameof(ICurrencyUIService.GetAvailableCurrencyUIModel)] = args => new CurrencyValueUIModel((string)args[0]!, 10, "10");
            log.Answers[nameof(ICurrencyUIService.GetCurrencyIndex)] = args => ((string)args[0]!).Length;
        }));
        bar.SetData([new("gold"), new("planks")], showWorkersInfo: false);
        bar.Refresh();

        // Stone arrives before wood although it sorts after it, so the expected row below cannot
        // come from simply appending new pills in order of arrival.
        bar.OnCurrencyUpdated("stone", 3, 10);
        bar.OnCurrencyUpdated("wood", -2, 8);
        _ui.Frames(3);
        // The lengths are 4, 4, 5 and 6. On the tie gold stays ahead of wood, because a new pill
        // goes after those with an equal index.
        Assert.Equal(["gold", "wood", "stone", "planks"], bar.Widgets.Select(w => w.Model!.CurrencyType));
        Assert.Equal([true, false, false, true], bar.Widgets.Select(w => w.IsShown));
        // The order of the scene objects has to match the order of the list, since the row is laid
        // out from its children and not from the Widgets collection.
        Assert.Equal([0, 1, 2, 3], bar.Widgets.Select(w => w.SceneObject.GetSiblingIndex()));
        var stone = bar.FindWidgetForCurrency("stone")!;
        // Stone rose by 3, but its pill was created hidden, so no punch may run on it.
        Assert.Equal(1f, stone.ValueLabel!.Transform.LocalScale.X);

        bar.SetData([new("stone")], showWorkersInfo: false);
        bar.Refresh();
        // The menu shows the very pill the update made. Gold and planks are hidden and not
        // removed, so the count stays at 4 and no second stone appears.
        Assert.Same(stone, Assert.Single(bar.Widgets, w => w.IsShown));
        Assert.Equal(4, bar.Widgets.Count());
    }

    [Fact]
    public void The_victory_points_pill_is_a_plain_number_in_the_bar_s_row()
    {
        var bar = Bar();
        bar.ShowCurrencyForced("gold");
        bar.ShowCurrencyForced("victory_points");
        var gold = bar.FindWidgetForCurrency("gold")!;
        var points = bar.FindWidgetForCurrency("victory_points")!;
        // This currency gets its own widget type, which has a pill but neither icon nor rate
        // label. Code that walks the bar's widgets has to expect null for both.
        Assert.IsType<VictoryPointsCurrencyValueWidget>(points);
        Assert.Equal("Currency_victory_points", points.SceneObject.Name);
        Assert.True(points.IsShown);
        Assert.Null(points.Icon);
        Assert.Null(points.DeltaLabel);
        Assert.NotNull(points.Pill);
        // it takes its room in the row like the pill beside it
        Assert.Equal(gold.SceneObject.GetComponent<LayoutElement>()!.PreferredWidth, points.SceneObject.GetComponent<LayoutElement>()!.PreferredWidth);
        Assert.Equal(gold.SceneObject.RectTransform.SizeDelta, points.SceneObject.RectTransform.SizeDelta);
    }

    /// <summary>The points' pill reads the event's score when the event tells the bar of it and when what flies to it
    /// changes (its binding): a frame with nothing told reads nothing.</summary>
    [Fact]
    public void The_victory_points_pill_reads_the_score_when_told_and_not_each_frame()
    {
        var score = 1500;
        // Counts the calls to the service, so the test can tell a pill that polls each frame from
        // one that reads only when told.
        var reads = 0;
        Action? flightsChanged = null;
        var bar = Bar(currencies: CallLog.Create<ICurrencyUIService>([], log =>
        {
            log.Answers[nameof(ICurrencyUIService.GetVictoryPointsCurrencyUIModel)] = _ =>
            {
                reads++;
                return new CurrencyValueUIModel("victory_points", score, score.ToString(System.Globalization.CultureInfo.InvariantCulture));
            };
            // Stands in for the binding to the shown amount: it keeps the callback for later and
            // calls it once on subscribing. It returns null, so the pill must cope with having no
            // subscription to dispose of.
            log.Answers[nameof(ICurrencyUIService.ObserveShownAmount)] = args =>
            {
                flightsChanged = (Action)args[1]!;
                flightsChanged();
                return null;
            };
        }));
        bar.ShowCurrencyForced("victory_points");
        var points = bar.FindWidgetForCurrency("victory_points")!;
        Assert.Equal("1500", points.Model!.ValueFormatted);
        Assert.NotNull(flightsChanged);

        // The baseline is taken after creation, which has already read the score. Ten idle frames
        // must add nothing to it.
        var read = reads;
        _ui.Frames(10);
        Assert.Equal(read, reads);

        // Each of the three signals below has to make the pill read the service again. The flights
        // callback carries no amount and the finished event only an id, so 1530 and 0 can come
        // from nowhere but the service.
        score = 1520;
        bar.OnRotatingEventScoreAdded(20);
        Assert.Equal("1520", points.Model!.ValueFormatted);
        score = 1530;
        flightsChanged!();
        Assert.Equal("1530", points.Model!.ValueFormatted);
        score = 0;
        bar.OnRotatingEventFinished("EVENT_CITY_50");
        Assert.Equal("0", points.Model!.ValueFormatted);
    }

    [Fact]
    public void A_currency_forced_twice_and_hidden_once_stays_and_the_witch_s_eye_waits_for_the_witch()
    {
        var bar = Bar(witch: false);
        bar.ShowCurrencyForced("gold");
        bar.ShowCurrencyForced("gold");
        // Forcing is counted: two shows less one hide leave one hold, so gold stays. A plain on
        // and off flag would hide the pill while another caller still needs it.
        bar.HideForcedCurrency("gold");
        Assert.True(bar.FindWidgetForCurrency("gold")!.IsShown);
        bar.SetData([new(RelevantCurrenciesWidget.MonsterEye)], showWorkersInfo: false);
        bar.Refresh();
        // The check passes whether the bar makes no pill for the eye or makes one and keeps it
        // hidden; what matters is that none is shown.
        Assert.DoesNotContain(bar.Widgets, w => w.Name == "Currency_" + RelevantCurrenciesWidget.MonsterEye && w.IsShown);
    }

    /// <summary>A bar with the building screens' workers counter in its row, reading <paramref name="employed"/> of
    /// <paramref name="villagers"/>, and something the scene left in the row that the bar clears.</summary>
    private (DuskwoldUISystem System, RelevantCurrenciesWidget Bar, WorkersCurrencyValueWidget Counter) BarWithCounter(Func<int> employed, int villagers)
    {
        var system = DuskwoldUIRoot.Create(_ui.Scene);
        var bar = system.RelevantCurrencies!;
        // The counter goes into the row before Initialize, because Initialize clears the row and
        // must spare this one child. The LeftInTheScene child beside it is there to be cleared.
        var counter = WorkersCurrencyValueWidget.Create(bar.WidgetsContainer!);
        UiKit.Child(bar.WidgetsContainer!, "LeftInTheScene");
        var container = new DiContainer();
        container.BindInstance(CallLog.Create<IWorkersUIModelsService>([], log =>
        {
            // A property getter is answered under its accessor name, hence the get_ prefix. The
            // employed count is a function evaluated at each read, so a test can change it between
            // events, while the villagers count is fixed.
            log.Answers["get_" + nameof(IWorkersUIModelsService.EmployedVillagersCount)] = _ => employed();
            log.Answers["get_" + nameof(IWorkersUIModelsService.VillagersCount)] = _ => villagers;
        })).AsSingle();
        // The counter gets its service before the bar is initialized, so it can read its numbers
        // as soon as a menu asks for it.
        container.Inject(counter);
        bar.WorkersWidget = counter;
        bar.GameplayFeatures = new Features(false);
        bar.Initialize();
        // a frame lays the screen out, so the row knows its width as in the game
        _ui.Frames(1);
        return (system, bar, counter);
    }

    [Fact]
    public void The_counter_survives_the_bars_clearing_shows_only_for_a_menu_that_asks_and_follows_the_workers_events()
    {
        // The helper's lambda captures this variable, so each later assignment is what the counter
        // sees at its next read.
        var employed = 3;
        var (system, bar, counter) = BarWithCounter(() => employed, 7);
        Assert.Equal([WorkersCurrencyValueWidget.ObjectName], bar.WidgetsContainer!.Children.Select(c => c.Name));
        Assert.False(counter.IsShown);

        system.RelevantCurrenciesWidget.SetData([new("gold")], showWorkersInfo: true);
        Assert.True(counter.IsShown);
        Assert.Equal("3/7", counter.ValueText);
        // the game's buildings events reach the bar as they reach every screen that listens for workers
        employed = 4;
        // The number changes before the event, since the event carries only a building id and the
        // counter takes its text from the service. Going through GetListeningMenus also proves
        // that the bar is registered as a listener.
        foreach (var listener in system.GetListeningMenus<IWorkersRefreshMenu>())
        {
            listener.OnWorkerAssigned("FARM");
        }

        Assert.Equal("4/7", counter.ValueText);
        employed = 2;
        foreach (var listener in system.GetListeningMenus<IWorkersRefreshMenu>())
        {
            listener.OnWorkerFreed("FARM");
        }

        Assert.Equal("2/7", counter.ValueText);

        system.RelevantCurrenciesWidget.SetData([new("gold")], showWorkersInfo: false);
        Assert.False(counter.IsShown);
        Assert.True(bar.FindWidgetForCurrency("gold")!.IsShown);
    }

    /// <summary>The row holds three pills at full width and the counter; a fourth sends the counter under it.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(9, false)]
    public void The_counter_takes_no_width_from_the_pills_and_lies_over_none(int currencies, bool inTheRow)
    {
        var (system, bar, _) = BarWithCounter(() => 120, 150);
        var list = Enumerable.Range(0, currencies).Select(i => new RelevantCurrencyData("currency_" + i, ShowDelta: true)).ToList();
        // The same list is laid out first without and then with the counter, each time followed by
        // a frame for layout. The first measurement is the reference for the pill widths.
        system.RelevantCurrenciesWidget.SetData(list, showWorkersInfo: false);
        _ui.Frames(1);
        var alone = PillRects(bar);
        system.RelevantCurrenciesWidget.SetData(list, showWorkersInfo: true);
        _ui.Frames(1);

        var shown = _ui.Engine.Ui.VisibleElements;
        Assert.Equal("120/150", Assert.Single(VisibleElementSearch.TextsWithin(shown, WorkersCurrencyValueWidget.ObjectName)));
        var pills = PillRects(bar);
        // Only widths are compared, pill by pill: showing the counter must not squeeze them.
        Assert.Equal(alone.Select(p => p.Width), pills.Select(p => p.Width));
        var counter = VisibleElementSearch.FindWithin(shown, WorkersCurrencyValueWidget.ObjectName, "Pill").ScreenRect;
        Assert.True(counter.Left >= 0f && counter.Right <= _ui.Engine.Ui.Screen.Width, $"the counter {counter} runs off the screen");
        // Rectangles may touch or overlap by up to half a unit through rounding. They count as
        // overlapping only if the intersection exceeds 0.5 in both width and height.
        Assert.All(pills, p => Assert.False(RectangleF.Intersect(p, counter) is { Width: > 0.5f, Height: > 0.5f }, $"the counter {counter} lies over {p}"));
        // With no currencies there is no row to compare with, and both pills[0] and Max would
        // throw on the empty list.
        if (pills.Count == 0)
        {
            return;
        }

        if (inTheRow)
        {
            // on the pills' line, closing it
            Assert.Equal(pills[0].Top, counter.Top, 0.5f);
            Assert.True(counter.Left >= pills.Max(p => p.Right), $"the counter {counter} closes the row");
        }
        else
        {
            // under the row's right end
            Assert.True(counter.Top >= pills.Max(p => p.Bottom), $"the counter {counter} stands under the full row");
            Assert.Equal(pills.Max(p => p.Right), counter.Right, 0.5f);
        }
    }

    /// <summary>
    /// Finds the on-screen rectangle of each shown pill by its widget's name. The result keeps the
    /// order of bar.Widgets, which lets the caller compare two measurements index by index.
    /// </summary>
    private List<RectangleF> PillRects(RelevantCurrenciesWidget bar) =>
        bar.Widgets.Where(w => w.IsShown).Select(w => VisibleElementSearch.FindWithin(_ui.Engine.Ui.VisibleElements, w.Name, "Pill").ScreenRect).ToList();

    [Fact]
    public void A_flight_that_starts_after_the_bar_was_destroyed_finds_no_pill_and_makes_none()
    {
        var bar = Bar();
        bar.ShowCurrencyForced("gold");
        // Only the row's container is destroyed and the bar is still called. Forcing, finding and
        // hiding must then do nothing: no exception, no new pill, and null from the lookup.
        bar.WidgetsContainer!.DestroyImmediate();

        bar.ShowCurrencyForced("wood");
        Assert.Null(bar.FindWidgetForCurrency("wood"));
        bar.HideForcedCurrency("wood");
    }
}

/// <summary>
/// Scroll positions here are normalized. Vertically 0 is the bottom end of the content,
/// horizontally 0 is the left end and 1 the right end.
/// </summary>
public sealed class ScrollHelperTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Builds a vertical list of 100-high rows in a 400-high viewport and returns its last row. Up
    /// to four rows fit; 20 rows make 2000 of content and leave 1600 to scroll. With zero rows the
    /// content itself is returned as the last row.
    /// </summary>
    private (ScrollRect Scroll, RectTransform Last) List(int rows)
    {
        var root = _ui.Scene.CreateRectRoot("Screen");
        root.AddComponent<Canvas>();
        var view = SceneObject.CreateRect("View", root);
        view.RectTransform.SizeDelta = new Vector2(400f, 400f);
        var content = SceneObject.CreateRect("Content", view);
        content.RectTransform.SizeDelta = new Vector2(400f, rows * 100f);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        scroll.Horizontal = false;
        RectTransform last = content.RectTransform;
        for (int i = 0; i < rows; i++)
        {
            var row = SceneObject.CreateRect("Row" + i, content);
            row.RectTransform.SizeDelta = new Vector2(400f, 100f);
            // Positions are measured from the content's centre with Y pointing up. For 20 rows,
            // row 0 sits at 950 and row 19 at -950.
            row.RectTransform.AnchoredPosition = new Vector2(0f, rows * 50f - 50f - i * 100f);
            last = row.RectTransform;
        }

        _ui.Frames(2);
        return (scroll, last);
    }

    [Fact]
    public void A_list_that_fits_its_viewport_is_not_scrolled()
    {
        // Three rows take 300 of 400, so there is no hidden length to divide by. The helpers must
        // return 0 or stay put, not produce an infinite or reversed position.
        var (scroll, last) = List(3);
        var before = scroll.VerticalNormalizedPosition;
        UIExtensions.SmoothScrollToCenter(scroll, last, 0.1f);
        _ui.Seconds(0.3);
        Assert.Equal(before, scroll.VerticalNormalizedPosition);
        Assert.Equal(0f, UIExtensions.NormalizeScrollDistance(scroll, 1, 100f));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void A_scroll_distance_along_an_axis_a_flat_list_has_not_is_refused(int axis)
    {
        var (scroll, _) = List(20);
        // The two cases lie just outside the valid axes 0 and 1, and a bad axis throws instead of
        // being clamped.
        Assert.Throws<ArgumentOutOfRangeException>(() => UIExtensions.NormalizeScrollDistance(scroll, axis, 100f));
    }

    [Fact]
    public void Centring_the_last_row_of_a_long_list_goes_to_the_bottom_edge_and_no_further()
    {
        var (scroll, last) = List(20);
        var before = scroll.VerticalNormalizedPosition;
        // The last row's centre lies 1950 below the content's top, so centring it would need a
        // scroll of 1750. Only 1600 is available, which clamps to position 0. The call merely
        // computes this, as the unchanged position below shows.
        Assert.Equal(0f, UIExtensions.GetScrollToCenterPos(scroll, last), 3);
        Assert.Equal(before, scroll.VerticalNormalizedPosition);
        UIExtensions.SmoothScrollToCenter(scroll, last, 0.1f);
        _ui.Seconds(0.3);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
    }

    [Theory]
    [InlineData(5, 0f)]
    [InlineData(5, 30f)]
    [InlineData(0, 0f)]
    public void Scrolling_a_row_to_the_top_puts_its_top_edge_the_offset_below_the_viewport_s_top_when_the_sequence_plays(int index, float offset)
    {
        var (scroll, _) = List(20);
        var row = scroll.Content!.SceneObject.FindChild("Row" + index)!.RectTransform;
        var viewport = scroll.SceneObject.RectTransform;
        var before = scroll.VerticalNormalizedPosition;
        var sequence = UIExtensions.ScrollToTop(scroll, row, 0f, offset);
        // Even with zero duration ScrollToTop only builds a sequence; the list moves when the
        // sequence plays in a later frame.
        Assert.Equal(before, scroll.VerticalNormalizedPosition);
        Assert.Equal(0f, sequence.Duration);
        _ui.Frames(2);
        // The row's bounds are converted into the viewport's space, where Y points up, so an
        // offset of 30 subtracts from the top. Row 5 then needs a scroll of 500 - 30 = 470 out of
        // 1600.
        Assert.Equal(viewport.Rect.YMax - offset, UIExtensions.TransformBoundsTo(row, viewport).YMax, 1);
    }

    [Fact]
    public void Scrolling_to_the_top_lasts_its_duration_and_a_row_destroyed_before_it_plays_is_left_alone()
    {
        var (scroll, last) = List(20);
        // Row 8 starts 800 below the content's top, within the 1600 that can be scrolled, so it
        // can reach the viewport's top without being clamped.
        var row = scroll.Content!.SceneObject.FindChild("Row8")!.RectTransform;
        Assert.Equal(0.4f, UIExtensions.ScrollToTop(scroll, row, 0.4f, 0f).Duration, 3);
        _ui.Seconds(0.6);
        Assert.Equal(scroll.SceneObject.RectTransform.Rect.YMax, UIExtensions.TransformBoundsTo(row, scroll.SceneObject.RectTransform).YMax, 1);

        var before = scroll.VerticalNormalizedPosition;
        // From 800 the last row would pull the list down to its end, so an unchanged position
        // proves the sequence was dropped. The row is destroyed before any frame can play it.
        var sequence = UIExtensions.ScrollToTop(scroll, last, 0f, 0f);
        last.SceneObject.DestroyImmediate();
        _ui.Frames(2);
        Assert.Equal(before, scroll.VerticalNormalizedPosition);
        Assert.False(sequence.IsActive);
    }

    /// <summary>A strip of 100-wide cells side by side in a 400-wide viewport.</summary>
    private (ScrollRect Scroll, SceneObject Content) Strip(int cells)
    {
        var root = _ui.Scene.CreateRectRoot("Screen");
        root.AddComponent<Canvas>();
        var view = SceneObject.CreateRect("View", root);
        view.RectTransform.SizeDelta = new Vector2(400f, 100f);
        var content = SceneObject.CreateRect("Content", view);
        content.RectTransform.SizeDelta = new Vector2(cells * 100f, 100f);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        scroll.Vertical = false;
        for (int i = 0; i < cells; i++)
        {
            var cell = SceneObject.CreateRect("Cell" + i, content);
            cell.RectTransform.SizeDelta = new Vector2(100f, 100f);
            // Cells run left to right around the content's centre: with 20 of them, cell 0 is at
            // -950 and cell 19 at 950.
            cell.RectTransform.AnchoredPosition = new Vector2(-cells * 50f + 50f + i * 100f, 0f);
        }

        _ui.Frames(2);
        return (scroll, content);
    }

    [Theory]
    [InlineData(5, 0f, 0f)]
    [InlineData(5, 30f, 0f)]
    [InlineData(8, 0f, 0.4f)]
    [InlineData(0, 0f, 0f)]
    public void Scrolling_a_cell_to_the_left_puts_its_left_edge_the_offset_left_of_the_viewport_s_left_edge(int index, float offset, float duration)
    {
        var (scroll, content) = Strip(20);
        var cell = content.FindChild("Cell" + index)!.RectTransform;
        var viewport = scroll.SceneObject.RectTransform;
        var sequence = UIExtensions.ScrollToLeft(scroll, cell, duration, offset);
        Assert.Equal(duration, sequence.Duration, 3);
        _ui.Seconds(duration + 0.2);
        // The offset works the other way from ScrollToTop: a positive one pushes the cell out past
        // the edge. Cell 5 with 30 needs a scroll of 500 + 30 = 530.
        Assert.Equal(viewport.Rect.XMin - offset, UIExtensions.TransformBoundsTo(cell, viewport).XMin, 1);
    }

    [Fact]
    public void Scrolling_to_the_left_with_no_duration_moves_at_once_and_stops_at_the_strip_s_ends()
    {
        var (scroll, content) = Strip(20);
        UIExtensions.ScrollToLeft(scroll, content.FindChild("Cell19")!.RectTransform, 0f, 0f);
        // No frame runs in between, so with zero duration ScrollToLeft moves during the call,
        // unlike ScrollToTop. Cell 19 would need 1900 of the 1600 available and stops at 1; cell 0
        // with -30 would need -30 and stops at 0.
        Assert.Equal(1f, scroll.HorizontalNormalizedPosition, 3);
        UIExtensions.ScrollToLeft(scroll, content.FindChild("Cell0")!.RectTransform, 0f, -30f);
        Assert.Equal(0f, scroll.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void Centring_on_both_axes_with_no_duration_moves_at_once_and_clamps_at_the_ends()
    {
        var (scroll, last) = List(20);
        UIExtensions.ScrollToCenterBothAxes(scroll, last, 0f, Vector2.Zero);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
        var middle = scroll.Content!.SceneObject.FindChild("Row10")!.RectTransform;
        UIExtensions.ScrollToCenterBothAxes(scroll, middle, 0f, new Vector2(0f, 50f));
        _ui.Frames(1);
        var viewport = scroll.SceneObject.RectTransform;
        // A positive Y offset leaves the row below the viewport's centre. Row 10 has its centre at
        // 1050, so the scroll is 1050 - 200 - 50 = 800, well away from both ends.
        Assert.Equal(viewport.Rect.Center.Y - 50f, UIExtensions.TransformBoundsTo(middle, viewport).Center.Y, 1);
    }
}
