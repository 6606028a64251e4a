/*
 * Taps and drags the widgets of the gallery's second page in a game that holds a single scene,
 * then checks their state and where their tooltips land. The constructor opens the gallery by its
 * hotkey and turns the page, and xUnit builds a new instance for each test, so no test sees
 * another's claims or scroll position. Page reaches the widgets through the topmost menu, while
 * tooltips are read from the scene's UI system. After each tap or drag the clock is advanced
 * before the result is read, because the widgets need time to react and animate.
 */
using System.Numerics;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Gallery;
using Duskwold.UI.Shell.Popups;
namespace Duskwold.Playthrough.UI;

/// <summary>The game's small widgets on the gallery's second page, tapped as a player taps them.</summary>
public sealed class SmallWidgetsPlaythroughTests : IDisposable
{
    // the main screens' popup layer, which answers the info buttons
    private readonly ScreenScene _scene = new(bind: c => c.BindInterfacesAndSelfTo<PopupLayer>().AsSingle());
    /// <summary>
    /// Built in the constructor and not here, because it takes _scene, and a field initializer
    /// cannot use another instance field.
    /// </summary>
    private readonly GameHarness _game;

    public SmallWidgetsPlaythroughTests()
    {
        _game = new GameHarness([_scene]);
        // The order matters: the page button exists to be tapped only once the gallery has opened,
        // hence the half second before it.
        _game.PressKey(WidgetGalleryHotkey.OpenKey);
        _game.Advance(0.5);
        _game.Tap(WidgetGalleryMenu.PageButtonName);
        _game.Advance(0.3);
    }

    /// <summary>
    /// Looked up again on every use, so it works only while the gallery is the topmost menu. A
    /// tooltip on show does not get in the way, but another menu on top would make the cast fail.
    /// </summary>
    private WidgetGalleryWidgetsPage Page => ((WidgetGalleryMenu)_scene.System.TopmostMenu!).widgetsPage!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_claimable_gift_claims_once_and_then_shows_its_rewards_like_a_gift_not_yet_claimable()
    {
        var ready = Page.gifts[0];
        var tooltip = _scene.System.RewardsTooltipWidget!;
        _game.Tap("GiftReady");
        _game.Advance(0.4);
        Assert.False(ready.IsClaimable);
        Assert.True(ready.ClaimedContent!.ActiveSelf);
        // Both other looks must be off, so the gift shows exactly one of its three contents.
        Assert.False(ready.ClaimableContent!.ActiveSelf || ready.NonClaimableContent!.ActiveSelf);
        // The tap that claims must not open the tooltip as well; only the second tap on the same
        // gift does.
        Assert.False(tooltip.IsShown);

        _game.Tap("GiftReady");
        _game.Advance(0.4);
        Assert.True(ready.ClaimedContent.ActiveSelf);
        Assert.True(tooltip.IsShown);
        Assert.Equal(["x500", "x20", "x1200"], tooltip.Rows.Select(r => r.Label));

        _game.Tap("GiftNotyet");
        _game.Advance(0.4);
        Assert.True(tooltip.IsShown);
        Assert.Equal(3, tooltip.Rows.Count);
        // Showing the rewards leaves the second gift in its not yet claimable look.
        Assert.True(Page.gifts[1].NonClaimableContent!.ActiveSelf);
    }

    [Fact]
    public void The_population_icon_and_the_link_explain_themselves_in_the_text_tooltip_above_them()
    {
        var tooltip = _scene.System.TooltipWidget!;
        _game.Tap("NavigationLink");
        _game.Advance(0.4);
        Assert.True(tooltip.IsShown);
        Assert.Equal(Page.link!.TooltipText, tooltip.Text);
        // Screen y grows downwards, so this is the gap between the bubble's lower edge and the
        // link: with the link's top at 200, the bubble may end anywhere from 170 to 200.
        Assert.InRange(_game.Find("NavigationLink").ScreenRect.Top - _game.Find("Bubble").ScreenRect.Bottom, 0f, 30f);

        _game.Tap("PopulationIcon");
        _game.Advance(0.4);
        Assert.True(tooltip.IsShown);
        // The same tooltip widget served the link just before, so being shown proves little; the
        // changed text shows that the icon's tap was answered.
        Assert.NotEqual(Page.link.TooltipText, tooltip.Text);
    }

    [Fact]
    public void Dragging_the_paged_scroll_turns_one_card_at_a_time_and_a_flagged_dot_loses_its_mark_once_its_card_is_shown()
    {
        var scroll = Page.pagedScroll!;
        var dots = scroll.PaginationDotsWidget!;
        Assert.Equal(0, scroll.CurrentIndex);
        // Only the third card starts flagged, and that card is the last one the drags reach.
        Assert.Equal([false, false, true], dots.Dots.Select(d => d.IsCallToActionVisible));

        var centre = VisibleElementSearch.Centre(_game.Find(WidgetGalleryWidgetsPage.PagedScrollName));
        // Dragging left brings in the next card. The centre is measured once, as the scroll's
        // frame stays put while its cards move.
        _game.Drag(centre, centre - new Vector2(170f, 0f));
        _game.Advance(0.5);
        Assert.Equal(1, scroll.CurrentIndex);
        // With three cards the position is the index over two: card 1 lies at 0.5 and card 2 at 1.
        Assert.Equal(0.5f, scroll.ScrollRect!.HorizontalNormalizedPosition, 2);
        // The third dot keeps its mark while card 1 is shown, so coming near is not enough.
        Assert.Equal([false, false, true], dots.Dots.Select(d => d.IsCallToActionVisible));

        _game.Drag(centre, centre - new Vector2(170f, 0f));
        _game.Advance(0.5);
        Assert.Equal(2, scroll.CurrentIndex);
        Assert.Equal(1f, scroll.ScrollRect.HorizontalNormalizedPosition, 2);

        _game.Drag(centre, centre + new Vector2(170f, 0f));
        _game.Advance(0.5);
        Assert.Equal(1, scroll.CurrentIndex);
        // Read after going back to card 1, so the mark has to stay off once its card is left, not
        // just be hidden while it is shown.
        Assert.Equal([false, false, false], dots.Dots.Select(d => d.IsCallToActionVisible));
    }

    [Fact]
    public void The_video_buttons_show_their_three_looks_and_the_switched_off_wrapper_a_greyed_look_alike()
    {
        var (ready, loading, noAds) = (Page.videoButtons[0], Page.videoButtons[1], Page.videoButtons[2]);
        Assert.Equal((VideoButton.eState.VIDEO_AVAILABLE, true), (ready.State, ready.Interactable));
        Assert.Equal((VideoButton.eState.NO_VIDEO_AVAILABLE, false), (loading.State, loading.Interactable));
        Assert.True(loading.LoadingIcon!.ActiveSelf);
        Assert.False(loading.VideoIcon!.ActiveSelf);
        // This state can be tapped like a ready video, though its group replaces the video's own.
        Assert.Equal((VideoButton.eState.NO_ADS_UNLOCKED, true), (noAds.State, noAds.Interactable));
        Assert.True(noAds.NoAdsUnLockedGroup!.ActiveSelf);
        Assert.False(noAds.VideoAvailableGroup!.ActiveSelf);

        var (on, off) = (Page.wrappedVideoButtons[0], Page.wrappedVideoButtons[1]);
        Assert.True(on.VideoButton!.SceneObject.ActiveSelf);
        Assert.False(off.VideoButton!.SceneObject.ActiveSelf);
        Assert.True(off.FakeVideoButton!.SceneObject.ActiveSelf);
        Assert.False(off.FakeVideoButton.Interactable);

        var watched = 0;
        // Counts the event, so one tap must raise it exactly once; VideoWatched alone would not
        // reveal a second call.
        on.onVideoWatched.AddListener(() => watched++);
        _game.Tap("WrappedVideoOn");
        _game.Advance(0.3);
        Assert.Equal(1, watched);
        Assert.True(on.VideoButton.VideoWatched);
        // each look has its own face: the premium one with a video ready, greyed without one, green when it is free
        Assert.Equal([UiPalette.Premium, UiPalette.Disabled, UiPalette.Confirm], new[] { ready, loading, noAds }.Select(b => b.Background!.Color));
    }

    [Fact]
    public void Shop_tabs_lead_only_where_there_is_something_to_sell_and_show_the_new_mark_before_the_notice()
    {
        var (gems, gold, chests) = (Page.shopTabs[0], Page.shopTabs[1], Page.shopTabs[2]);
        Assert.True(gems.Interactable && gold.Interactable);
        Assert.False(chests.Interactable);
        // The gems tab shows its new mark with the notice hidden, while the gold tab shows the
        // notice.
        Assert.True(gems.Indicator!.NewIcon!.ActiveSelf);
        Assert.False(gems.Indicator.NoticeIcon!.ActiveSelf);
        Assert.True(gold.Indicator!.NoticeIcon!.ActiveSelf);
        Assert.True(gems.IsSelected);
    }

    [Fact]
    public void The_bonuses_breakdown_lists_each_bonus_says_when_there_is_no_multiplier_and_grows_with_its_lines()
    {
        var tooltip = _scene.System.BonusesTooltipWidget!;
        _game.Tap(WidgetGalleryWidgetsPage.BonusesButtonName);
        _game.Advance(0.4);
        Assert.True(tooltip.IsShown);
        Assert.Equal("Sawmill output", tooltip.Title);
        // Skip(1) leaves out the section's first text, so just the pairs of name and value are
        // compared, in order.
        Assert.Equal(["Master carpenter", "+25%", "Spring festival", "+25%"], VisibleElementSearch.TextsWithin(_game.VisibleTree, "Bonuses").Skip(1));
        Assert.Equal(["Multipliers", "No multipliers"], VisibleElementSearch.TextsWithin(_game.VisibleTree, "Multipliers"));
        // Takes the last element of that name in the tree, should it hold more than one bubble.
        var bubble = _game.VisibleTree.Last(v => v.Name == "Bubble").ScreenRect;
        var multipliers = _game.Find("Multipliers").ScreenRect;
        // A bubble that did not grow with its lines would end above the multipliers, the lower of
        // the two sections.
        Assert.True(multipliers.Bottom <= bubble.Bottom, $"multipliers {multipliers} inside bubble {bubble}");
        Assert.True(bubble.Bottom <= _game.Find(WidgetGalleryWidgetsPage.BonusesButtonName).ScreenRect.Top + 1f);
        // the first show already knows the screen's width: the bubble sits over the button, inside the screen
        var button = _game.Find(WidgetGalleryWidgetsPage.BonusesButtonName).ScreenRect;
        // The button's middle must fall within the bubble's width, so the bubble may shift
        // sideways to stay on screen but not away from its button.
        Assert.InRange(button.X + button.Width / 2f, bubble.Left, bubble.Right);
        Assert.True(bubble.Left >= 0f && bubble.Right <= _game.Ui.Screen.Width, $"bubble {bubble}");
    }

    [Fact]
    public void A_tooltip_info_button_shows_its_text_above_itself()
    {
        var tooltip = _scene.System.TooltipWidget!;
        _game.Tap("TooltipInfoButton");
        _game.Advance(0.4);
        Assert.True(tooltip.IsShown);
        // The bubble must end above the button, by no more than 30.
        Assert.InRange(_game.Find("TooltipInfoButton").ScreenRect.Top - _game.Find("Bubble").ScreenRect.Bottom, 0f, 30f);
    }

    [Fact]
    public void An_info_button_explains_itself_in_the_popup_layer_until_its_button_closes_it()
    {
        _game.Tap("InfoButton");
        _game.Advance(0.4);
        Assert.NotNull(_game.TryFind(PopupLayer.GenericPopupName));

        _game.Tap(PopupLayer.CloseButtonName);
        _game.Advance(0.4);
        // TryFind gives null for a missing element, which is the expected outcome here.
        Assert.Null(_game.TryFind(PopupLayer.GenericPopupName));
    }
}
