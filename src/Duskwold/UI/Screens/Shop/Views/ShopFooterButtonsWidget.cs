using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>The row of tab buttons under the new shop's list.</summary>
public sealed class ShopFooterButtonsWidget : BaseWidget
{
    private readonly List<ShopFooterButtonWidget> _buttons = [];

    public IReadOnlyList<ShopFooterButtonWidget> Buttons => _buttons;

    public void SetData(ShopFooterButtonWidget.IShopFooterButtonWidgetDataProvider? dataProvider, ShopFooterButtonWidget.IShopFooterButtonWidgetEventsListener? listener)
    {
        foreach (var button in _buttons)
        {
            button.SetData(dataProvider, listener);
        }
    }

    public void Refresh()
    {
        foreach (var button in _buttons)
        {
            button.Refresh();
        }
    }

    /// <summary>Marks the button of that tab as the selected one; no listener is told.</summary>
    public void SelectNoNotify(eShopSection type)
    {
        foreach (var button in _buttons)
        {
            button.SetSelected(button.TabType == type);
        }
    }

    protected override void InitializeInternal()
    {
        _buttons.Clear();
        // the view starts hidden: a button counts when it is switched on itself, whatever its parents are
        _buttons.AddRange(SceneObject.GetComponentsInChildren<ShopFooterButtonWidget>(includeInactive: true).Where(b => b.SceneObject.ActiveSelf));
        foreach (var button in _buttons)
        {
            button.Initialize();
        }
    }

    protected override void DisposeInternal()
    {
        foreach (var button in _buttons)
        {
            button.Dispose();
        }
    }
}
