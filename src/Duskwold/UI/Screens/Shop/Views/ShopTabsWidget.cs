/*
 * Shows one shop tab at a time inside a shared scroll list. ShowTab makes a tab current, refreshes
 * it and fits the list to its height; the fades, scroll reset, currency check and optional
 * sub-section scroll run as sequence steps when animated, at once otherwise. Scrolling and
 * switching both lead to RefreshRelevantCurrencies, which tells the listener given to SetData only
 * when the visible sections changed. Initialization has to come first, because it collects the
 * tabs that the lookups search.
 */
using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>Told when the sections on screen changed, so the currency bar can follow them.</summary>
public interface IShopTabsWidgetEventsListener
{
    void RefreshRelevantCurrencies();
}

/// <summary>
/// The new shop's tabs in one vertical list, one shown at a time: a switch fades the old tab out and the new one in,
/// puts the list back at its top, and lets it scroll only while the tab is taller than the view. A wish to reset or
/// re-check the scroll while the list is not on screen waits until it is.
/// </summary>
public sealed class ShopTabsWidget : BaseWidget
{
    public const float SubSectionPauseSeconds = 0.1f;

    public ScrollRect? Scroll { get; set; }
    public RectTransform? Viewport { get; set; }
    public RectTransform? Content { get; set; }

    private readonly List<ShopTabWidget> _tabs = [];
    private ShopTabWidget? _currentTab;
    /// <summary>
    /// The two pending flags hold a wish made while the list is inactive. OnEnable turns each into
    /// its next-frame flag, which the following tick carries out and clears.
    /// </summary>
    private bool _resetScrollPending;
    private bool _enableOrDisableScrollPending;
    private IShopTabsWidgetEventsListener? _listener;
    private bool _enableOrDisableNextFrame;
    private bool _resetScrollNextFrame;

    public IReadOnlyList<ShopTabWidget> Tabs => _tabs;

    public ShopTabWidget? CurrentTab => _currentTab;

    public IReadOnlyList<string> RelevantCurrencies => _currentTab?.RelevantCurrencies ?? [];

    public void SetData(IShopTabsWidgetEventsListener? listener) => _listener = listener;

    /// <summary>
    /// Takes the first collected tab with any section that has content. If there is none, it
    /// reports Undefined and leaves the current tab as it was.
    /// </summary>
    public bool TryShowFirstAvailableTab(bool animated, out eShopSection tabType)
    {
        if (_tabs.FirstOrDefault(t => t.ShouldShow) is { } tab)
        {
            tabType = tab.TabType;
            ShowTab(tabType, eShopSubSection.Undefined, null, animated);
            return true;
        }
        tabType = eShopSection.Undefined;
        return false;
    }

    public bool IsTabAvailable(eShopSection tabType) => _tabs.FirstOrDefault(t => t.TabType == tabType)?.ShouldShow ?? false;

    /// <summary>Switches to the tab (refreshing it when it is the current one) and, with a sub-section, scrolls to it.</summary>
    public Sequence ShowTab(eShopSection tabType, eShopSubSection subSection, string? id, bool animated)
    {
        // False while no tab is current, so a first call skips the hiding and only resets the
        // scroll before showing its tab.
        var same = _currentTab != null && _currentTab.TabType == tabType;
        var sequence = UiTweens.For(SceneObject).Sequence().SetTarget(this);
        if (_currentTab != null && !same)
        {
            if (animated)
            {
                // The reset waits for the fade-out, so the outgoing tab does not jump to its top
                // while still visible.
                sequence.Append(_currentTab.Hide()).AppendCallback(ResetScroll);
            }
            else
            {
                _currentTab.HideInstantly();
                ResetScroll();
            }
        }
        else if (animated)
        {
            sequence.AppendCallback(ResetScroll);
        }
        else
        {
            ResetScroll();
        }

        if (same)
        {
            RefreshCurrentTab();
        }
        else if (_tabs.FirstOrDefault(t => t.TabType == tabType) is { } tab)
        {
            // Replaced before any fade has played: ticks, currencies and sub-section scrolling
            // address the new tab even while the old one is fading out.
            _currentTab = tab;
            RefreshCurrentTab();
            if (animated)
            {
                sequence.Append(tab.Show());
            }
            else
            {
                tab.ShowInstantly();
            }
        }
        else
        {
            FrameworkLog.Error("Could not find any tab of type = " + tabType + "!");
            _currentTab = null;
        }

        if (animated)
        {
            // Has to follow the tab's Show step, which activates it: sections that are inactive in
            // the hierarchy count as outside the viewport, so an earlier check would find none of
            // them.
            sequence.AppendCallback(RefreshRelevantCurrencies).AppendCallback(EnableOrDisableScroll);
            if (subSection != eShopSubSection.Undefined)
            {
                // The callback scrolls whichever tab is current when the pause ends. The returned
                // sequence does not wait for that scroll.
                sequence.AppendInterval(SubSectionPauseSeconds).AppendCallback(() => ScrollToSubSection(subSection, id, true));
            }
        }
        else
        {
            RefreshRelevantCurrencies();
            EnableOrDisableScroll();
            if (subSection != eShopSubSection.Undefined)
            {
                ScrollToSubSection(subSection, id, false);
            }
        }
        return sequence;
    }

    public void Refresh()
    {
        foreach (var tab in _tabs)
        {
            tab.Refresh();
        }
        FitContent();
    }

    public void ResetScroll()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            if (Scroll != null)
            {
                Scroll.VerticalNormalizedPosition = 1f;
            }
        }
        else
        {
            _resetScrollPending = true;
        }
    }

    /// <summary>One frame later (once the tab is laid out) the list scrolls only when its tab is taller than the view.</summary>
    public void EnableOrDisableScroll()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            _enableOrDisableNextFrame = true;
        }
        else
        {
            _enableOrDisableScrollPending = true;
        }
    }

    public Sequence ScrollToSubSection(eShopSubSection subSection, string? id, bool animated) =>
        _currentTab?.ScrollToSubSection(subSection, id, animated) ?? UiTweens.For(SceneObject).Sequence();

    public void RefreshRelevantCurrencies()
    {
        // RefreshVisibleRects also updates the tab's set of visible sections and notifies those
        // that came in or went out, so this call does more than test for a change.
        if (_currentTab != null && Viewport != null && _currentTab.RefreshVisibleRects(Viewport))
        {
            _listener?.RefreshRelevantCurrencies();
        }
    }

    protected override void InitializeInternal()
    {
        _tabs.Clear();
        _tabs.AddRange(SceneObject.GetComponentsInChildren<ShopTabWidget>(includeInactive: true));
        foreach (var tab in _tabs)
        {
            tab.Initialize();
            // Every tab starts hidden and none is made current here; the list stays empty until
            // ShowTab runs.
            tab.HideInstantly();
        }
        _resetScrollPending = _enableOrDisableScrollPending = false;
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Scroll?.OnValueChanged, OnScrolled);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_enableOrDisableScrollPending)
        {
            _enableOrDisableScrollPending = false;
            _enableOrDisableNextFrame = true;
        }
        if (_resetScrollPending)
        {
            _resetScrollPending = false;
            _resetScrollNextFrame = true;
        }
    }

    protected override void TickInternal(float deltaTime)
    {
        if (_enableOrDisableNextFrame)
        {
            _enableOrDisableNextFrame = false;
            if (Scroll != null && Viewport != null && Content != null)
            {
                // Strictly taller: content of 900 in a view of 900 turns scrolling off, content of
                // 901 turns it on.
                Scroll.Enabled = Content.SizeDelta.Y > Viewport.Rect.Height;
            }
        }
        if (_resetScrollNextFrame)
        {
            _resetScrollNextFrame = false;
            // Goes through ResetScroll again, so a list that has become inactive meanwhile gets
            // its wish stored as pending instead of losing it.
            ResetScroll();
        }
        // Only the current tab ticks, so countdown labels in hidden tabs stand still until their
        // tab is shown.
        _currentTab?.Tick(deltaTime);
    }

    protected override void DisposeInternal()
    {
        // Reaches the sequences ShowTab built, since they carry this widget as their target; their
        // remaining callbacks must not touch disposed tabs.
        UiTweens.For(SceneObject).Kill(this);
        foreach (var tab in _tabs)
        {
            tab.Dispose();
        }
        _currentTab = null;
        _resetScrollPending = _enableOrDisableScrollPending = false;
    }

    private void RefreshCurrentTab()
    {
        // The refresh comes first because it shows, hides and stacks the sections, and the list's
        // height is read from the tab afterwards.
        _currentTab?.Refresh();
        FitContent();
    }

    /// <summary>The list is as tall as the tab shown.</summary>
    private void FitContent()
    {
        if (Content != null)
        {
            // Keeps the width and takes the tab's height, or zero when no tab is current.
            Content.SizeDelta = new Vector2(Content.SizeDelta.X, _currentTab?.SceneObject.RectTransform.SizeDelta.Y ?? 0f);
        }
    }

    private void OnScrolled(Vector2 _) => RefreshRelevantCurrencies();
}
