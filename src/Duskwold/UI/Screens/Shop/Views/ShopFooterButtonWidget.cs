/*
 * Forwards a press to a listener and asks a data provider whether the button may be pressed, so it
 * neither switches tabs nor judges availability itself. The row that holds the buttons passes both
 * in through SetData, then calls Refresh to read availability and SetSelected to recolour. A press
 * leaves the selection mark alone until SetSelected is called.
 */
using Duskwold.Engine;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Vocabulary;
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

    /// <summary>
    /// The key given to the provider and the listener; the row also compares it to pick the
    /// selected button.
    /// </summary>
    public eShopSection TabType { get; set; }
    public Image? IconImage { get; set; }
    public Text? Label { get; set; }
    private Color _selectedColor = UiPalette.KingdomBlue;
    private Color _deselectedColor = UiPalette.ParchmentDark;
    private Color _selectedTextColor = Color.White;
    private Color _deselectedTextColor = UiPalette.Ink;
    public DuskwoldButtonBase? Button { get; set; }

    private IShopFooterButtonWidgetDataProvider? _dataProvider;
    private IShopFooterButtonWidgetEventsListener? _listener;

    public bool IsSelected { get; private set; }

    public void SetData(IShopFooterButtonWidgetDataProvider? dataProvider, IShopFooterButtonWidgetEventsListener? listener)
    {
        // Only stored here: the button keeps its pressable state until the next Refresh.
        _dataProvider = dataProvider;
        _listener = listener;
    }

    public void SetSelected(bool selected)
    {
        // Recorded even when there is no icon or label to recolour.
        IsSelected = selected;
        if (IconImage != null)
        {
            IconImage.Color = selected ? _selectedColor : _deselectedColor;
        }
        if (Label != null)
        {
            Label.Color = selected ? _selectedTextColor : _deselectedTextColor;
        }
    }

    public void Refresh()
    {
        if (Button != null)
        {
            // Without a provider the comparison gives false, so the button stays disabled until
            // one is set and Refresh runs again.
            Button.Interactable = _dataProvider?.IsTabAvailable(TabType) == true;
        }
    }

    protected override void InitializeInternal() => Button?.Initialize();

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, OnClicked);

    protected override void DisposeInternal() => Button?.Dispose();

    /// <summary>
    /// Reads the listener at press time, so SetData can replace it without subscribing again.
    /// </summary>
    private void OnClicked() => _listener?.OnShopTabButtonClicked(TabType);
}
