using Duskwold.Engine;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// One button of the new shop's footer: it opens its tab, can be pressed only while that tab has something to sell,
/// and is marked while its tab is the one shown.
/// </summary>
public sealed class ShopFooterButtonWidget : BaseWidget
{
    public interface IShopFooterButtonWidgetDataProvider
    {
        bool IsTabAvailable(eShopSection tabType);
    }

    public interface IShopFooterButtonWidgetEventsListener
    {
        void OnShopTabButtonClicked(eShopSection tabType);
    }

    public eShopSection _tabType;
    public Image? _iconImage;
    public Text? _label;
    private Color _selectedColor = UiPalette.KingdomBlue;
    private Color _deselectedColor = UiPalette.ParchmentDark;
    private Color _selectedTextColor = Color.White;
    private Color _deselectedTextColor = UiPalette.Ink;
    public DuskwoldButtonBase? _button;

    private IShopFooterButtonWidgetDataProvider? _dataProvider;
    private IShopFooterButtonWidgetEventsListener? _listener;

    public eShopSection TabType => _tabType;

    public bool IsSelected { get; private set; }

    public void SetData(IShopFooterButtonWidgetDataProvider? dataProvider, IShopFooterButtonWidgetEventsListener? listener)
    {
        _dataProvider = dataProvider;
        _listener = listener;
    }

    public void SetSelected(bool selected)
    {
        IsSelected = selected;
        if (_iconImage != null)
        {
            _iconImage.Color = selected ? _selectedColor : _deselectedColor;
        }
        if (_label != null)
        {
            _label.Color = selected ? _selectedTextColor : _deselectedTextColor;
        }
    }

    public void Refresh()
    {
        if (_button != null)
        {
            _button.Interactable = _dataProvider?.IsTabAvailable(_tabType) == true;
        }
    }

    protected override void InitializeInternal() => _button?.Initialize();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(_button?.onClick, OnClicked);

    protected override void DisposeInternal() => _button?.Dispose();

    private void OnClicked() => _listener?.OnShopTabButtonClicked(_tabType);
}
