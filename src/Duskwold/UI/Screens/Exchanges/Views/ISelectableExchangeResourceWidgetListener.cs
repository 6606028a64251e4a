namespace Duskwold.UI.Screens.Exchanges.Views;

public interface ISelectableExchangeResourceWidgetListener
{
    /// <summary>A currency offer was pressed.</summary>
    void OnExchangeResourceSelected(SelectableExchangeResourceWidget widget);

    /// <summary>A card slot was pressed: the picker of that side opens.</summary>
    void OnCardSelectWidgetClicked(bool isOwner, string friendId, SelectableExchangeResourceWidget widget);
}
