using System.Numerics;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// The strip of cards over the new shop's tabs, one page per card to be shown, with its dots; it turns the page on
/// its own and on a swipe. Hidden cards are no page and have no dot; the pages are laid side by side again at every
/// refresh.
/// </summary>
public sealed class CarouselWidget : BaseWidget
{
    public PaginationScroll? PaginationScroll { get; set; }

    private readonly List<CarouselItemWidget> _widgets = [];

    public int CurrentPage => PaginationScroll?.CurrentIndex ?? 0;

    /// <summary>The cards on show, in their order.</summary>
    public IReadOnlyList<CarouselItemWidget> Pages => _widgets.Where(w => w.SceneObject.ActiveSelf).ToList();

    public void SetData()
    {
        foreach (var widget in _widgets)
        {
            widget.SetData();
        }
        PaginationScroll?.Select(0, instant: true);
    }

    public void Refresh()
    {
        foreach (var widget in _widgets)
        {
            widget.Refresh();
            widget.SceneObject.SetActive(widget.ShouldShow);
        }
        LayOutPages();
        PaginationScroll?.Refresh();
    }

    /// <summary>Turns to the card of that offer; nothing when no card on show has that id.</summary>
    public void FocusOnCarouselOffer(string? offerId)
    {
        if (_widgets.FirstOrDefault(w => w.ItemID == offerId) is { } widget && widget.SceneObject.ActiveSelf)
        {
            PaginationScroll?.Select(widget, instant: false);
        }
    }

    protected override void InitializeInternal()
    {
        PaginationScroll?.Initialize();
        _widgets.Clear();
        if (PaginationScroll?.ScrollRect?.Content is { } content)
        {
            _widgets.AddRange(content.SceneObject.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<CarouselItemWidget>()).OfType<CarouselItemWidget>());
        }
        foreach (var widget in _widgets)
        {
            widget.Initialize();
        }
    }

    protected override void TickInternal(float deltaTime)
    {
        PaginationScroll?.Tick(deltaTime);
        foreach (var widget in _widgets.Where(w => w.SceneObject.ActiveInHierarchy))
        {
            widget.Tick(deltaTime);
        }
    }

    protected override void DisposeInternal()
    {
        PaginationScroll?.Dispose();
        foreach (var widget in _widgets)
        {
            widget.Dispose();
        }
    }

    /// <summary>The cards on show side by side, each a viewport wide, and the strip as wide as they are.</summary>
    private void LayOutPages()
    {
        if (PaginationScroll?.ScrollRect is not { Content: { } content, Viewport: { } viewport })
        {
            return;
        }
        var width = viewport.Rect.Width;
        var pages = Pages;
        for (var i = 0; i < pages.Count; i++)
        {
            pages[i].SceneObject.RectTransform.AnchoredPosition = new Vector2(width * (i + 0.5f), 0f);
        }
        content.SizeDelta = new Vector2(width * Math.Max(1, pages.Count), content.SizeDelta.Y);
    }
}
