namespace Duskwold.UI.Screens.Collections.Views;

/// <summary>A list cell's open button, broadcast to the visible menus' controllers.</summary>
public interface ICollectionListItemWidgetListener
{
    void OnOpenCollectionButtonClicked(string collectionId);
}

public interface ICollectionListMenuListener
{
    void OnGetCardsButtonClicked();
}

public interface ICollectionCardsEventsListener
{
    void OnUpgradeCollectionButtonClicked(string collectionId);

    void OnShopButtonPressed();
}

public interface ICollectionCardsWidgetEventsListener
{
    void OnCardButtonPressed(string cardId);
}
