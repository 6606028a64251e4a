/*
 * Tests which offer the carousel shows, when it turns by itself, how swipes turn it and where a
 * tap leads. Carousel builds the view over the Shop fake, refreshes it and lets the first slide
 * finish; OnOffer goes on from there to a chosen offer. Two clocks are driven apart: carousel.Tick
 * runs down the wait for the next turn, while _ui.Seconds and _ui.Frames move the slide and the
 * engine's time. A turn changes CurrentShownOfferId at once, but its positions settle later.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.UI.Events;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.TestSupport;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Shop.Views.OffersCarousel;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Shell.Hud;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.Tests.UI.Main.Hud;

public sealed class OffersCarouselTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly Shop _shop = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>The active offers, the cards asked for, and where a tap led.</summary>
    private sealed class Shop : CarouselShop, IFullscreenOfferMenu, IScreenVariants
    {
        public List<string> Offers { get; set; } = new();

        public bool Royal { get; set; }

        public int Refreshes { get; private set; }

        public List<string> Led { get; } = new();

        /// <summary>
        /// Returns a copy, so replacing or changing Offers reaches the carousel no sooner than its
        /// next request. A request with the full-screen flag throws, which fails the test.
        /// </summary>
        public override List<string> GetMainMenuInAppIds(bool forFullscreen) => forFullscreen ? throw new InvalidOperationException("the carousel asks without the full-screen flag") : [.. Offers];

        public override IInAppUIMiniModel GetInAppMiniModel(string inAppId) => new Card(inAppId);

        public override void RefreshCyclicOffers() => Refreshes++;

        /// <summary>
        /// The suffix makes a passed callback visible in the text, so an expected "fullscreen PACK"
        /// also proves that the callback was null.
        /// </summary>
        public void ShowMenu(string inAppId, Action? onHidden) => Led.Add("fullscreen " + inAppId + (onHidden == null ? "" : " with callback"));

        bool IScreenVariants.IsNewShop() => false;

        public bool IsRoyalNoAds() => Royal;

        /// <summary>Where the carousel's taps lead, written into <see cref="Led"/>.</summary>
        public INavigationUIService Navigation => new ShopNavigation(Led);
    }

    /// <summary>
    /// Records shop trips as section/subsection/item; any other trip throws in the base class.
    /// </summary>
    private sealed class ShopNavigation(List<string> led) : NavigationStub
    {
        public override void NavigateToShop(eShopSection section, eShopSubSection subSection, string? itemId) => led.Add($"shop {section}/{subSection}/{itemId}");
    }

    private sealed class Card(string id) : IInAppUIMiniModel
    {
        public string Title => "Title of " + id;

        public string Icon => "";

        /// <summary>
        /// The suffix of the id decides, so a test picks a timed card by name: "A_TIMED" is timed,
        /// "B" is not.
        /// </summary>
        public bool IsTimedOffer => id.EndsWith("_TIMED", StringComparison.Ordinal);

        public string RemainingTimeFormatted => "1h 5m";
    }

    /// <summary>
    /// Bindings must be in place before InjectHierarchy, and injection comes before Initialize and
    /// Refresh, which is when the offers are asked for. The 1.2 seconds let the slide of the first
    /// card end, so tests start from a card at rest; they don't run down the wait for the next
    /// turn.
    /// </summary>
    private OffersMainMenuWidget Carousel(params string[] offers)
    {
        _shop.Offers = [.. offers];
        var canvas = _ui.Scene.CreateRectRoot("Header");
        var widget = OffersCarouselView.Build(canvas, Vector2.Zero);
        var container = new DiContainer(_ui.Engine.ProjectContainer);
        container.BindInstance<IShopUIService>(_shop);
        container.BindInstance<IShopUIModelsService>(_shop);
        container.BindInstance<IFullscreenOfferMenu>(_shop);
        container.BindInstance<IScreenVariants>(_shop);
        container.BindInstance(_shop.Navigation);
        container.InjectHierarchy(canvas);
        widget.Initialize();
        widget.Refresh();
        _ui.Seconds(1.2);
        return widget;
    }

    /// <summary>
    /// Turns forward until the wanted offer is shown. The id must be one of the offers, or the loop
    /// never ends.
    /// </summary>
    private OffersMainMenuWidget OnOffer(string id, params string[] offers)
    {
        var carousel = Carousel(offers);
        while (carousel.CurrentShownOfferId != id)
        {
            carousel.ShowNextOffer(forward: true, quick: true);
        }

        // Lets the last of the quick turns finish, so a turn found running later was started by
        // the test.
        _ui.Seconds(1.2);
        return carousel;
    }

    [Fact]
    public void The_first_refresh_shows_the_first_offer_with_its_card_and_dots_and_asks_the_offers_to_refresh()
    {
        var carousel = Carousel("A_TIMED", "B", "C");
        Assert.Equal("A_TIMED", carousel.CurrentShownOfferId);
        Assert.True(carousel.IsVisible);
        Assert.Equal(1, _shop.Refreshes);
        var card = carousel.OfferWidget!;
        Assert.Equal("Title of A_TIMED", card.TitleLabels[0].Value);
        Assert.True(card.TimedContent!.ActiveSelf);
        // The remaining time is compared after a tick, while title, dots and timed content are
        // already right after the refresh.
        carousel.Tick(0.1f);
        Assert.Equal("1h 5m", card.TimeLabel!.Value);
        Assert.Equal(1f, card.CanvasGroup!.Alpha, 3);
        Assert.Equal(0f, card.Content!.AnchoredPosition.X, 3);
        // Five dots exist and three offers use them, so the last two are off.
        Assert.Equal([true, true, true, false, false], carousel.Dots.Select(d => d.SceneObject.ActiveSelf));
        Assert.Equal([true, false, false], carousel.Dots.Take(3).Select(d => d.IsSelected));
    }

    /// <summary>
    /// In a list of three, forward from C goes from index 2 to 0 and back from A goes from 0 to 2;
    /// the two rows from B are plain steps without a wrap.
    /// </summary>
    [Theory]
    [InlineData("C", true, "A")]
    [InlineData("A", false, "C")]
    [InlineData("B", true, "C")]
    [InlineData("B", false, "A")]
    public void Turns_wrap_around_the_ends_of_the_list(string shown, bool forward, string next)
    {
        var carousel = OnOffer(shown, "A", "B", "C");
        carousel.ShowNextOffer(forward, quick: true);
        Assert.Equal(next, carousel.CurrentShownOfferId);
    }

    [Fact]
    public void With_one_offer_there_are_no_dots_and_the_automatic_turn_moves_nothing()
    {
        var carousel = Carousel("ONLY");
        Assert.False(carousel.DotsContainer!.ActiveSelf);
        // Runs out the whole wait at once. With a single offer no turn starts, yet the timer must
        // be set back to its full length.
        carousel.Tick(OffersMainMenuWidget.TurnSeconds);
        Assert.Equal("ONLY", carousel.CurrentShownOfferId);
        Assert.Null(carousel.RunningTurn);
        Assert.Equal(OffersMainMenuWidget.TurnSeconds, carousel.NextOfferTimer);
    }

    [Fact]
    public void The_card_turns_forward_every_ten_seconds_sliding_out_right_and_in_from_the_left()
    {
        var carousel = Carousel("A", "B");
        // Leaves 0.1 s of the ten-second wait, so nothing may turn yet; the next 0.2 s passes the
        // end at 10.1 s.
        carousel.Tick(9.9f);
        Assert.Equal("A", carousel.CurrentShownOfferId);
        carousel.Tick(0.2f);
        // The new id counts from the start of the turn, while the old card is still on its way
        // out.
        Assert.Equal("B", carousel.CurrentShownOfferId);
        var content = carousel.OfferWidget!.Content!;
        // Samples the slide at 0.35 s and 0.65 s, on either side of the swap: first right of the
        // centre, then left of it. After 1.65 s it must rest at 0.
        _ui.Seconds(0.35);
        Assert.True(content.AnchoredPosition.X > 0f, "the old card leaves to the right");
        _ui.Seconds(0.3);
        Assert.True(content.AnchoredPosition.X < 0f, "the new card comes from the left");
        _ui.Seconds(1);
        Assert.Equal(0f, content.AnchoredPosition.X, 3);
        Assert.Equal(1f, carousel.OfferWidget.CanvasGroup!.Alpha, 3);
        Assert.Equal([false, true], carousel.Dots.Take(2).Select(d => d.IsSelected));
    }

    /// <summary>
    /// Built without injection or a refresh, because either call of Refresh would set the shorter,
    /// regular wait in place of the first one.
    /// </summary>
    [Fact]
    public void The_first_automatic_turn_waits_thirty_seconds_when_no_refresh_came()
    {
        _shop.Offers = ["A", "B"];
        var canvas = _ui.Scene.CreateRectRoot("Header");
        var carousel = OffersCarouselView.Build(canvas, Vector2.Zero);
        carousel.Initialize();
        Assert.Equal(OffersMainMenuWidget.FirstTurnSeconds, carousel.NextOfferTimer);
    }

    /// <summary>A drag from the centre, lasting <paramref name="seconds"/> once it moves, moving by a share of the
    /// window; the finger may rest <paramref name="heldStill"/> seconds on the press before it moves.</summary>
    private void Swipe(OffersMainMenuWidget carousel, double seconds, float dx, float dy, bool onSwipeBg = true, double heldStill = 0)
    {
        // The centre of the 540 by 960 window that the shares below are multiplied by.
        var start = new Vector2(270f, 480f);
        // The press time is taken before the finger rests, so the swipe's length counts from the
        // press and not from the first movement.
        var pointer = new PointerEventData
        {
            PressPosition = start,
            PressTime = _ui.Engine.Time.UnscaledTime,
            PointerCurrentRaycast = onSwipeBg ? carousel.SwipeBg : carousel.Button!.SceneObject,
        };
        _ui.Frames((int)Math.Round(heldStill / UiFixture.Frame));
        carousel.OnBeginDrag(pointer);
        _ui.Frames((int)Math.Round(seconds / UiFixture.Frame));
        // The shares become pixels here: 0.3 across is 162, and 0.08 is about 43, which is too
        // short to turn.
        pointer.Position = start + new Vector2(dx * 540f, dy * 960f);
        carousel.OnEndDrag(pointer);
    }

    /// <summary>
    /// From B, a drag to the right shows C and one to the left shows A. The rows that stay on B are
    /// too slow (0.35 s), too short (0.08) or not horizontal enough: shares of 0.2 and 0.2 are 108
    /// pixels across but 192 down. The last row holds for 0.1 s and moves for 0.1 s, and its total
    /// of 0.2 s still counts as quick.
    /// </summary>
    [Theory]
    [InlineData(0.15, 0.3f, 0f, "C")]
    [InlineData(0.15, -0.3f, 0f, "A")]
    [InlineData(0.15, 0.3f, 0.05f, "C")]
    [InlineData(0.35, 0.3f, 0f, "B")]
    [InlineData(0.15, 0.08f, 0f, "B")]
    [InlineData(0.15, 0f, 0.3f, "B")]
    [InlineData(0.15, 0.2f, 0.2f, "B")]
    [InlineData(0.15, 0.3f, 0f, "B", 0.2)] // quick once it moved, but the press came 0.35 s before its end
    [InlineData(0.1, 0.3f, 0f, "C", 0.1)]
    public void Only_a_quick_long_enough_horizontal_swipe_turns_the_card(double seconds, float dx, float dy, string shown, double heldStill = 0)
    {
        var carousel = OnOffer("B", "A", "B", "C");
        Swipe(carousel, seconds, dx, dy, heldStill: heldStill);
        Assert.Equal(shown, carousel.CurrentShownOfferId);
    }

    [Fact]
    public void A_swipe_turns_with_halved_durations_and_restarts_the_ten_second_wait()
    {
        var carousel = OnOffer("A", "A", "B");
        carousel.ShowNextOffer(forward: true, quick: false);
        var slow = carousel.RunningTurn!.Duration;
        // The slow turn must end first, so that the duration read below belongs to the swipe's
        // turn.
        _ui.Seconds(1.2);
        // Takes 4 s off the wait; finding the full ten seconds after the swipe then proves that it
        // was restarted.
        carousel.Tick(4f);
        Swipe(carousel, 0.1, 0.3f, 0f);
        Assert.Equal(slow / 2f, carousel.RunningTurn!.Duration, 3);
        Assert.Equal(OffersMainMenuWidget.TurnSeconds, carousel.NextOfferTimer);
    }

    [Fact]
    public void A_swipe_that_starts_on_the_card_rather_than_the_swipe_board_is_ignored()
    {
        // Same direction and a quick enough drag, so the object under the press is what keeps the
        // card on B.
        var carousel = OnOffer("B", "A", "B", "C");
        Swipe(carousel, 0.1, 0.3f, 0f, onSwipeBg: false);
        Assert.Equal("B", carousel.CurrentShownOfferId);
    }

    [Fact]
    public void Offers_beyond_the_dots_leave_every_dot_deselected()
    {
        // Two offers more than dots. The last offer has no dot of its own, so all dots are on and
        // none may be selected, not even the last one.
        var offers = Enumerable.Range(1, OffersCarouselView.DotCount + 2).Select(i => "O" + i).ToArray();
        var carousel = OnOffer(offers[^1], offers);
        Assert.All(carousel.Dots, d => Assert.True(d.SceneObject.ActiveSelf));
        Assert.All(carousel.Dots, d => Assert.False(d.IsSelected));
    }

    [Theory]
    [InlineData(true, "fullscreen VURO_NO_ADS")]
    [InlineData(false, "shop Artifacts/Managers/VURO_NO_ADS")]
    public void The_no_ads_card_opens_the_full_screen_offer_in_the_royal_variant_and_the_managers_shop_otherwise(bool royal, string led)
    {
        _shop.Royal = royal;
        // The no-ads offer comes first and is therefore the card shown; the tap needs no turn.
        var carousel = Carousel(IShopUIService.NoAdsInAppId, "PACK");
        carousel.Button!.onClick.Invoke();
        Assert.Equal([led], _shop.Led);
    }

    [Fact]
    public void Any_other_card_opens_its_full_screen_offer_without_a_callback()
    {
        var carousel = Carousel("PACK");
        carousel.Button!.onClick.Invoke();
        Assert.Equal(["fullscreen PACK"], _shop.Led);
    }

    [Fact]
    public void Without_offers_the_card_is_off_the_carousel_hides_and_a_tap_does_nothing()
    {
        var carousel = Carousel("A");
        _shop.Offers = [];
        // The emptied list takes effect with this refresh, which must also drop the shown id, or
        // the tap below would still open A.
        carousel.Refresh();
        Assert.Null(carousel.CurrentShownOfferId);
        Assert.False(carousel.OfferWidget!.SceneObject.ActiveSelf);
        Assert.False(carousel.IsVisible);
        Assert.False(carousel.DotsContainer!.ActiveSelf);
        carousel.Button!.onClick.Invoke();
        Assert.Empty(_shop.Led);
    }

    [Fact]
    public void An_offer_that_left_the_list_gives_way_to_the_first_of_the_new_list()
    {
        // B sits at index 1, where the new list has D. Expecting C shows that the position isn't
        // carried over.
        var carousel = OnOffer("B", "A", "B");
        _shop.Offers = ["C", "D"];
        carousel.Refresh();
        Assert.Equal("C", carousel.CurrentShownOfferId);
    }

    [Fact]
    public void A_force_hidden_carousel_stays_hidden_when_offers_change_and_shows_again_when_released()
    {
        var carousel = Carousel("A");
        carousel.SetForceHidden(true);
        _shop.Offers = ["A", "B"];
        // The list has grown, and this refresh must not bring the carousel back while the hiding
        // is in force.
        carousel.Refresh();
        Assert.False(carousel.IsVisible);
        Assert.False(carousel.VisibleContent!.ActiveSelf);
        carousel.SetForceHidden(false);
        // Visible straight after the release, without another refresh.
        Assert.True(carousel.IsVisible);
    }
}
