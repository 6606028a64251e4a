/*
 * Builds a carousel of 400-unit pages with its scroll view and dot widget, then checks the dots,
 * the selected page and the scroll position. Build wires the parts and initialises the scroll;
 * Refresh rebuilds the dots and steps past the fade, after which the test reads the results from
 * the shared _scroll, _dots and _pages. Pages are test components whose fields decide their dot's
 * sprites and its call-to-action mark, so a test changes those fields before the refresh that
 * reads them.
 */
using System.Numerics;
using Duskwold.Engine.Assets;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;

namespace Duskwold.Tests.UI;

/// <summary>
/// A page that is also its own provider for the mark, so a test steers both roles through plain
/// fields and counts selections.
/// </summary>
public sealed class TestCarouselPage : SceneComponent, IPaginationScrollElementHandler, PaginationDotData.ICallToActionVisibilityProvider
{
    public bool wantsAttention;
    public Sprite? ownUnselected;
    public Sprite? ownSelected;
    public int selections;

    public bool ShouldShowCallToAction => wantsAttention;

    /// <summary>
    /// Decided by the selected sprite alone: a page given just an unselected sprite counts as
    /// having none of its own.
    /// </summary>
    public bool HasCustomDotSprites => ownSelected != null;

    public Sprite? CustomUnselectedDotSprite => ownUnselected;

    public Sprite? CustomSelectedDotSprite => ownSelected;

    public PaginationDotData.ICallToActionVisibilityProvider CallToActionVisibilityProvider => this;

    public void OnScroll()
    {
    }

    public void OnSelect() => selections++;
}

/// <summary>A paged scroll with real pages, scroll view and dots in a headless scene, refreshed and stepped by frames.</summary>
public sealed class PagedScrollDotsTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly List<TestCarouselPage> _pages = new();
    private PaginationScroll _scroll = null!;
    private PaginationDotsWidget _dots = null!;

    public void Dispose() => _ui.Dispose();

    private Sprite Kit(string name) => _ui.Engine.Ui.Resources.Sprites.Get(name)!;

    /// <summary>
    /// The default of -1 equals no page index, so no page asks for attention unless a test names
    /// one.
    /// </summary>
    private void Build(int pages, int flagged = -1)
    {
        var root = _ui.Scene.CreateRoot("Carousel");
        root.AddComponent<Canvas>();
        var view = UiKit.Placed(root, "View", Vector2.Zero, new Vector2(400f, 100f));
        var content = UiKit.Child(view, "Content");
        content.RectTransform.SizeDelta = new Vector2(400f * pages, 100f);
        for (int i = 0; i < pages; i++)
        {
            var page = UiKit.Placed(content, "Page" + i, new Vector2(i * 400f, 0f), new Vector2(400f, 100f)).AddComponent<TestCarouselPage>();
            page.wantsAttention = i == flagged;
            _pages.Add(page);
        }

        var scrollRect = view.AddComponent<ScrollRect>();
        scrollRect.Content = content.RectTransform;
        scrollRect.Viewport = view.RectTransform;
        _scroll = view.AddComponent<PaginationScroll>();
        _scroll.ScrollRect = scrollRect;
        _scroll.Content = content.AddComponent<CanvasGroup>();
        _dots = PaginationDotsWidget.Create(root, "Dots", new Vector2(0f, -80f), 400f);
        _dots.Container = _ui.Engine.ProjectContainer;
        _scroll.PaginationDotsWidget = _dots;
        // Comes last, once the scroll has its view, content, dots and the container the dots use.
        _scroll.Initialize();
        _ui.Frames();
    }

    /// <summary>
    /// A quarter of a second takes the refresh past its hidden phase, so the dots exist when this
    /// returns.
    /// </summary>
    private void Refresh(int index)
    {
        _scroll.Refresh(index);
        _ui.Seconds(0.25);
    }

    private bool[] Marks => _dots.Dots.Select(d => d.IsCallToActionVisible).ToArray();

    [Fact]
    public void A_refresh_hides_the_pages_then_shows_one_dot_per_page_with_the_chosen_one_selected()
    {
        Build(4, flagged: 2);
        _scroll.Refresh(1);
        Assert.Equal(0f, _scroll.Content!.Alpha);
        // Right after the call the content is transparent and there are no dots; they arrive while
        // the following time is stepped.
        Assert.Empty(_dots.Dots);

        _ui.Seconds(0.25);
        Assert.Equal(1f, _scroll.Content.Alpha, 3);
        Assert.Equal(4, _dots.Dots.Count);
        Assert.Equal(1, _scroll.CurrentIndex);
        Assert.Equal(1, _pages[1].selections);
        Assert.Equal([Kit(UiSprites.DotUnselected), Kit(UiSprites.DotSelected), Kit(UiSprites.DotUnselected), Kit(UiSprites.DotUnselected)],
            _dots.Dots.Select(d => d.Sprite));
        // Page 1 of 4 lies one of three steps along, so 1 / (4 - 1) = 1/3.
        Assert.Equal(1f / 3f, _scroll.ScrollRect!.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void Only_a_dot_of_another_page_shows_the_call_to_action_mark()
    {
        Build(3, flagged: 2);
        Refresh(0);
        Assert.Equal([false, false, true], Marks);

        // Page 2 is the flagged one. Once it is selected its mark goes, and it returns when
        // another page is chosen.
        _scroll.Select(2, instant: true);
        Assert.Equal([false, false, false], Marks);
        Assert.Same(Kit(UiSprites.DotSelected), _dots.Dots[2].Sprite);

        _scroll.Select(0, instant: true);
        Assert.Equal([false, false, true], Marks);
    }

    [Fact]
    public void A_page_with_its_own_sprites_keeps_them_and_the_others_take_the_widget_sprites()
    {
        Build(2);
        // Both sprites are set before the refresh. Page 1 is not selected at first and shows
        // Round, then Glow once it is selected.
        _pages[1].ownSelected = Kit(UiSprites.Glow);
        _pages[1].ownUnselected = Kit(UiSprites.Round);
        Refresh(0);
        Assert.Same(Kit(UiSprites.DotSelected), _dots.Dots[0].Sprite);
        Assert.Same(Kit(UiSprites.Round), _dots.Dots[1].Sprite);

        _scroll.Select(1, instant: true);
        Assert.Same(Kit(UiSprites.DotUnselected), _dots.Dots[0].Sprite);
        Assert.Same(Kit(UiSprites.Glow), _dots.Dots[1].Sprite);
    }

    [Fact]
    public void A_refresh_after_pages_were_hidden_returns_their_dots_and_keeps_the_page_within_the_new_last_one()
    {
        Build(5);
        Refresh(4);
        // The list is copied, because the widget's own list shrinks at the next refresh and the
        // dots given back are checked afterwards.
        var dots = _dots.Dots.ToList();
        _pages[3].SceneObject.SetActive(false);
        _pages[4].SceneObject.SetActive(false);

        // An index of -1 asks to stay on the current page. That was 4, but three pages remain, so
        // it is brought down to 2.
        Refresh(-1);
        Assert.Equal(2, _scroll.CurrentIndex);
        // The first three dots are the same objects as before: they are reused, and the two to
        // spare are deactivated.
        Assert.Equal(dots.Take(3), _dots.Dots);
        Assert.All(dots.Skip(3), d => Assert.False(d.SceneObject.ActiveSelf));
        Assert.Equal(1f, _scroll.ScrollRect!.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void Disposing_the_scroll_gives_every_dot_back()
    {
        Build(3);
        Refresh(0);
        // Copied before the disposal, which empties the widget's list.
        var dots = _dots.Dots.ToList();
        _scroll.Dispose();
        Assert.Empty(_dots.Dots);
        Assert.All(dots, d => Assert.False(d.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Starting from page 0, back and forth gives 1, 2, 1, 0, 1 and the loop gives 1, 2, 0, 1, 2.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 1, 2, 1, 0, 1 })]
    [InlineData(false, new[] { 1, 2, 0, 1, 2 })]
    public void Left_alone_the_carousel_advances_in_a_loop_or_back_and_forth(bool pingPong, int[] expected)
    {
        Build(3);
        _scroll.TimeToAutoSlide = 1f;
        _scroll.AutoSlidePingPong = pingPong;
        Refresh(0);
        _scroll.Select(0, instant: true);
        var visited = new List<int>();
        for (int i = 0; i < expected.Length; i++)
        {
            _scroll.Tick(0.6f);
            // One tick of 0.6 s is short of the 1 s limit, so the page must not have moved; the
            // second makes 1.2 s and moves it. The count starts again after each slide: with the
            // extra 0.2 s carried over, a later first tick would already advance.
            Assert.Equal(i == 0 ? 0 : visited[^1], _scroll.CurrentIndex);
            _scroll.Tick(0.6f);
            visited.Add(_scroll.CurrentIndex);
        }

        Assert.Equal(expected, visited);
    }
}
