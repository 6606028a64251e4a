using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Shop.Services;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// The block of one shop sub-section: its banner over its items. It refreshes the items and shows those to be
/// shown; by default it has content while some item is shown, and a kind of section adds its feature's unlock, its
/// currencies for the bar and its own parts. The new shop's tabs tell a section when it comes into or leaves their
/// view.
/// </summary>
public abstract class ShopTabContentWidget : BaseWidget, IShopTabSection
{
    public eShopSubSection SectionId { get; set; }
    public SceneObject? WidgetsContainer { get; set; }
    public RectTransform? Banner { get; set; }

    [Inject] private IGameplayFeaturesUIService _gameplayFeaturesUI = null!;
    [Inject] private IShopUIModelsService _models = null!;

    protected readonly List<ShopItemWidget> _widgets = [];

    public virtual bool HasContent => AnyItemShown;

    /// <summary>The currencies the bar shows while the section is on screen and has content.</summary>
    protected virtual IEnumerable<string> RelevantCurrenciesInternal => [];

    public IReadOnlyList<ShopItemWidget> Items => _widgets;

    public IReadOnlyList<string> RelevantCurrencies => HasContent ? RelevantCurrenciesInternal.ToList() : [];

    /// <summary>What the section shows in place of its items while it has content but none of them is shown; none by default.</summary>
    public virtual SceneObject? EmptyContent => null;

    protected IGameplayFeaturesUIService Features => _gameplayFeaturesUI;

    protected bool AnyItemShown => _widgets.Any(w => w.ShouldShow);

    public virtual void Refresh()
    {
        foreach (var widget in _widgets)
        {
            widget.Refresh();
            widget.SceneObject.SetActive(widget.ShouldShow);
        }
    }

    public RectTransform? FindWidgetWithId(string id) => _widgets.FirstOrDefault(w => w.Id == id)?.SceneObject.RectTransform;

    public void OnBecameVisibleInsideViewport() => OnBecameVisibleInsideViewportInternal();

    public void OnBecameInvisibleInsideViewport() => OnBecameInvisibleInsideViewportInternal();

    protected virtual void OnBecameVisibleInsideViewportInternal()
    {
    }

    protected virtual void OnBecameInvisibleInsideViewportInternal()
    {
    }

    protected override void InitializeInternal()
    {
        _widgets.Clear();
        if (WidgetsContainer == null)
        {
            return;
        }
        // the new layout's items may stand in rows and groups of their own; the old one's are the container's own
        // children, and a widget nested deeper belongs to its item
        var items = _models.IsNewShop
            ? WidgetsContainer.GetComponentsInChildren<ShopItemWidget>(includeInactive: true)
            : WidgetsContainer.Children.Select(c => c.GetComponent<ShopItemWidget>()).OfType<ShopItemWidget>().ToList();
        foreach (var widget in items)
        {
            widget.Initialize();
            _widgets.Add(widget);
        }
    }

    protected override void TickInternal(float deltaTime)
    {
        for (var i = 0; i < _widgets.Count; i++)
        {
            if (_widgets[i].SceneObject.ActiveSelf)
                _widgets[i].Tick(deltaTime);
        }
    }

    protected override void DisposeInternal()
    {
        foreach (var widget in _widgets)
        {
            widget.Dispose();
        }
    }
}
