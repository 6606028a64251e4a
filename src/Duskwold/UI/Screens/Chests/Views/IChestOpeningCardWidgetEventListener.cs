namespace Duskwold.UI.Screens.Chests.Views;

/// <summary>Told of a tap on a card of the chest-opening screen (after the card's own tap effects).</summary>
public interface IChestOpeningCardWidgetEventListener
{
    void OnCardClicked(string id);
}
