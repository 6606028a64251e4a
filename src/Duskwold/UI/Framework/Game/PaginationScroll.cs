using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Engine.UI.Events;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Framework.Game;

/// <summary>
/// A horizontal scroll view as a carousel of pages: after a drag it snaps to the nearest page, or in slide mode to
/// the neighbour when the drag was longer than 150 units; it can advance on its own (in a loop or back and forth)
/// and marks the selected page in a row of dots (<see cref="PaginationDotsWidget"/>). Page i of n sits at position
/// i ÷ (n − 1). A refresh hides the pages, re-reads them and fades them back in 0.1 s later, on the chosen page.
/// </summary>
public class PaginationScroll : BaseWidget, IDragHandler, IEndDragHandler
{
    public enum ePaginationMode
    {
        CenterNearElement = 0,
        Slide = 1,
    }

    public const float SelectSeconds = 0.3f;
    public const float RefreshFadeSeconds = 0.1f;

    public ScrollRect? ScrollRect { get; set; }
    public CanvasGroup? Content { get; set; }
    public PaginationDotsWidget? PaginationDotsWidget { get; set; }
    private ePaginationMode _behaviourWhenSameElement = ePaginationMode.Slide;
    private float _minDeltaToSlide = 150f;
    public float TimeToAutoSlide { get; set; }
    public bool AutoSlidePingPong { get; set; }

    private Sequence? _sequence;
    private List<IPaginationScrollElementHandler> _pages = new();
    private int _currentIndex;
    private Vector2 _delta;
    private float _timeLeftToAutoSlide;
    private bool _isPingPongComingBack;

    public int CurrentIndex => _currentIndex;

    /// <summary>The page position nearest to <paramref name="value"/> and its index; ties go to the lower index.</summary>
    public static (float Position, int Index) NearPoint(float value, int count)
    {
        float best = 0f;
        int bestIndex = 0;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < count; i++)
        {
            float p = count > 1 ? i / (float)(count - 1) : 0f;
            if (MathF.Abs(value - p) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(value), MathF.Abs(p)), float.Epsilon * 8f))
            {
                return (p, i);
            }

            var distance = MathF.Abs(p - value);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = p;
                bestIndex = i;
            }
        }

        return (best, bestIndex);
    }

    /// <summary>The page auto-advance goes to next, and whether the back-and-forth direction flipped.</summary>
    public static (int Next, bool ComingBack) NextAutoPage(int current, int count, bool pingPong, bool comingBack)
    {
        if (!pingPong)
        {
            return ((current + 1) % count, comingBack);
        }

        var next = comingBack ? current + 1 : current - 1;
        if (next < 0 || next >= count)
        {
            comingBack = !comingBack;
            next = comingBack ? current + 1 : current - 1;
        }

        return (Math.Clamp(next, 0, count - 1), comingBack);
    }

    /// <summary>
    /// Re-reads the active pages under the scroll's content and, 0.1 s later, shows <paramref name="index"/> (or the
    /// current page when negative, at most the last page) and fades the pages back in.
    /// </summary>
    public Sequence Refresh(int index = -1)
    {
        var page = index < 0 ? _currentIndex : index;
        if (Content != null)
        {
            Content.Alpha = 0f;
        }

        _sequence?.Complete(withCallbacks: true);
        _pages = ScrollRect?.Content?.SceneObject.Children
            .Where(c => c.ActiveSelf)
            .Select(c => c.GetComponent<IPaginationScrollElementHandler>())
            .OfType<IPaginationScrollElementHandler>()
            .ToList() ?? new();
        if (_pages.Count > 0)
        {
            page = Math.Min(page, _pages.Count - 1);
        }

        var sequence = UiTweens.For(SceneObject).Sequence().AppendInterval(RefreshFadeSeconds).AppendCallback(() =>
        {
            if (ScrollRect != null && _pages.Count > 0)
            {
                ScrollRect.HorizontalNormalizedPosition = _pages.Count > 1 ? page / (float)(_pages.Count - 1) : 0f;
            }

            SetNumDots();
            SelectElement(page);
        });
        if (Content != null)
        {
            sequence.Append(Content.DOFade(1f, RefreshFadeSeconds));
        }

        _sequence = sequence;
        return sequence;
    }

    public void Select(int index, bool instant)
    {
        if (ScrollRect is not { Enabled: true } scroll)
        {
            return;
        }

        scroll.DOKill(SceneObject);
        var (target, page) = NearPoint(_pages.Count > 1 ? index / (float)(_pages.Count - 1) : 0f, _pages.Count);
        SelectElement(_pages.Count > 0 ? page : index);
        if (_pages.Count > 0)
        {
            MoveTo(target, instant);
        }

        _timeLeftToAutoSlide = TimeToAutoSlide;
    }

    public void Select(IPaginationScrollElementHandler element, bool instant)
    {
        var index = _pages.IndexOf(element);
        if (index >= 0)
        {
            Select(index, instant);
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        _delta += eventData.Delta;
        if (_pages.Count == 0 || ScrollRect is not { Enabled: true })
        {
            return;
        }

        foreach (var page in _pages)
        {
            page.OnScroll();
        }

        ScrollRect.OnDrag(eventData);
        _timeLeftToAutoSlide = TimeToAutoSlide;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (_pages.Count == 0 || ScrollRect is not { Enabled: true } scroll)
        {
            return;
        }

        scroll.DOKill(SceneObject);
        var index = EndDragPage(scroll.HorizontalNormalizedPosition, _currentIndex, _pages.Count, _behaviourWhenSameElement, _delta.X, _minDeltaToSlide);
        _delta = Vector2.Zero;
        SelectElement(index);
        Transform.DOScale(1f, 0.1f);
        MoveTo(_pages.Count > 1 ? index / (float)(_pages.Count - 1) : 0f, instant: false);
        _timeLeftToAutoSlide = TimeToAutoSlide;
    }

    /// <summary>
    /// The page a drag ends on: the nearest one, or in slide mode the neighbour (left for a drag to the right) when the
    /// nearest is the current page and the drag moved further than <paramref name="minDelta"/>.
    /// </summary>
    public static int EndDragPage(float position, int current, int count, ePaginationMode mode, float dragX, float minDelta)
    {
        var (_, index) = NearPoint(position, count);
        if (index == current && mode == ePaginationMode.Slide && MathF.Abs(dragX) > minDelta)
        {
            index = Math.Clamp(dragX > 0 ? index - 1 : index + 1, 0, count - 1);
        }

        return index;
    }

    protected override void InitializeInternal()
    {
        _timeLeftToAutoSlide = TimeToAutoSlide;
        PaginationDotsWidget?.Initialize();
    }

    protected override void DisposeInternal() => PaginationDotsWidget?.Dispose();

    /// <summary>One dot per page, with the page's own sprites and call-to-action source, handed to the dots widget.</summary>
    protected virtual void SetNumDots()
    {
        var data = new List<PaginationDotData>(_pages.Count);
        foreach (var page in _pages)
        {
            data.Add(new PaginationDotData(page.HasCustomDotSprites, page.CustomUnselectedDotSprite, page.CustomSelectedDotSprite, page.CallToActionVisibilityProvider));
        }

        PaginationDotsWidget?.SetNumDots(data);
    }

    protected override void TickInternal(float deltaTime)
    {
        if (TimeToAutoSlide <= 0f)
        {
            return;
        }

        _timeLeftToAutoSlide -= deltaTime;
        if (_timeLeftToAutoSlide > 0f || _pages.Count == 0)
        {
            return;
        }

        var (next, comingBack) = NextAutoPage(_currentIndex, _pages.Count, AutoSlidePingPong, _isPingPongComingBack);
        _isPingPongComingBack = comingBack;
        Select(next, instant: false);
    }

    private void MoveTo(float target, bool instant)
    {
        if (ScrollRect == null)
        {
            return;
        }

        if (instant)
        {
            ScrollRect.HorizontalNormalizedPosition = target;
        }
        else
        {
            ScrollRect.DOHorizontalNormalizedPos(target, SelectSeconds).SetEase(Ease.OutBack);
        }
    }

    private void SelectElement(int index)
    {
        _currentIndex = index;
        if (_pages.Count == 0)
        {
            return;
        }

        _pages[index].OnSelect();
        PaginationDotsWidget?.SelectDot(index);
    }
}
