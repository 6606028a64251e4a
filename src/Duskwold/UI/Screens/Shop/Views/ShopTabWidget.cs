using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Async;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Widgets.Utils;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// One tab of the new shop: the sub-sections of one shop section stacked under each other (a section with nothing
/// to sell leaves no gap). It fades in and out as the footer switches tabs, and knows which of its sections are on
/// screen, for the currency bar.
/// </summary>
public sealed class ShopTabWidget : BaseWidget
{
    public const float FadeSeconds = 0.1f;
    public const float ScrollSeconds = 0.5f;
    public const string GemsCurrency = "gems";

    public eShopSection TabType { get; set; }
    public CanvasGroup? CanvasGroup { get; set; }

    private readonly List<ShopTabContentWidget> _contentWidgets = [];
    private readonly HashSet<ShopTabContentWidget> _visibleContents = [];

    public IReadOnlyList<ShopTabContentWidget> Contents => _contentWidgets;

    public bool ShouldShow => _contentWidgets.Any(c => c.HasContent);

    /// <summary>The gems always, then the currencies of the sections on screen, each once.</summary>
    public IReadOnlyList<string> RelevantCurrencies =>
        new[] { GemsCurrency }.Concat(_contentWidgets.Where(_visibleContents.Contains).SelectMany(c => c.RelevantCurrencies)).Distinct().ToList();

    /// <summary>Each section refreshed and shown while it has content, then the shown ones stacked.</summary>
    public void Refresh()
    {
        foreach (var content in _contentWidgets)
        {
            content.Refresh();
            content.SceneObject.SetActive(content.HasContent);
        }
        ShopMenuBuilder.Arrange(_contentWidgets, SceneObject.RectTransform);
    }

    public Sequence Show()
    {
        var sequence = NewSequence().AppendCallback(() => SceneObject.SetActive(true));
        if (CanvasGroup != null)
        {
            sequence.Append(CanvasGroup.DOFade(1f, FadeSeconds));
        }
        return sequence;
    }

    public Sequence Hide()
    {
        var sequence = NewSequence();
        if (CanvasGroup != null)
        {
            sequence.Append(CanvasGroup.DOFade(0f, FadeSeconds));
        }
        return sequence.AppendCallback(() =>
        {
            _visibleContents.Clear();
            SceneObject.SetActive(false);
        });
    }

    public void ShowInstantly()
    {
        SetAlpha(1f);
        SceneObject.SetActive(true);
    }

    public void HideInstantly()
    {
        SetAlpha(0f);
        SceneObject.SetActive(false);
        _visibleContents.Clear();
    }

    public ShopTabContentWidget? FindWidget(eShopSubSection section) => _contentWidgets.FirstOrDefault(c => c.SectionId == section);

    /// <summary>Scrolls the sub-section (or, with an id, that item of it) to the top of the list; logs a sub-section the tab lacks.</summary>
    public Sequence ScrollToSubSection(eShopSubSection subSection, string? id, bool animated)
    {
        var empty = UiTweens.For(SceneObject).Sequence();
        if (FindWidget(subSection) is not { } content)
        {
            FrameworkLog.Error("could not find tabContent with id = " + subSection);
            return empty;
        }
        if (SceneObject.GetComponentInParent<ScrollRect>() is not { } scroll)
        {
            return empty;
        }
        var duration = animated ? ScrollSeconds : 0f;
        var target = !string.IsNullOrEmpty(id) && content.FindWidgetWithId(id) is { } item ? item : content.SceneObject.RectTransform;
        return UIExtensions.ScrollToTop(scroll, target, duration, 0f);
    }

    /// <summary>Which sections lie at least partly inside the viewport, each told as it comes in or goes out; true when that changed.</summary>
    public bool RefreshVisibleRects(RectTransform viewport)
    {
        var changed = false;
        foreach (var content in _contentWidgets)
        {
            var info = new UIRectUtils.InsideViewportVerticalInfo();
            var inside = content.SceneObject.ActiveInHierarchy &&
                UIRectUtils.IsInsideViewportVertically(content.SceneObject.RectTransform, viewport, ref info, UIRectUtils.CheckMode.PartiallyInside);
            if (inside && _visibleContents.Add(content))
            {
                content.OnBecameVisibleInsideViewport();
                changed = true;
            }
            else if (!inside && _visibleContents.Remove(content))
            {
                content.OnBecameInvisibleInsideViewport();
                changed = true;
            }
        }
        return changed;
    }

    protected override void InitializeInternal()
    {
        _visibleContents.Clear();
        _contentWidgets.Clear();
        _contentWidgets.AddRange(SceneObject.GetComponentsInChildren<ShopTabContentWidget>(includeInactive: true));
        foreach (var content in _contentWidgets)
        {
            content.Initialize();
        }
    }

    protected override void TickInternal(float deltaTime)
    {
        foreach (var content in _contentWidgets)
        {
            content.Tick(deltaTime);
        }
    }

    protected override void DisposeInternal()
    {
        UiTweens.For(SceneObject).Kill(this);
        foreach (var content in _contentWidgets)
        {
            content.Dispose();
        }
        _visibleContents.Clear();
    }

    /// <summary>A running fade of this tab ends first, so the last switch decides what stays shown.</summary>
    private Sequence NewSequence()
    {
        UiTweens.For(SceneObject).Complete(this, withCallbacks: true);
        return UiTweens.For(SceneObject).Sequence().SetTarget(this);
    }

    private void SetAlpha(float alpha)
    {
        if (CanvasGroup != null)
        {
            CanvasGroup.Alpha = alpha;
        }
    }
}
