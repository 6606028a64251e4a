namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>What a shop item asks of the open menus when pressed; the shop menu's controller buys it.</summary>
public interface IShopMenuEventsListener
{
    void PurchaseInApp(string inAppId, Action? onSuccess);

    void PurchaseInGame(string inGameId);

    /// <summary>A witch card offer of the day, bought with gems; <paramref name="onSuccess"/> runs once its card is in the deck.</summary>
    void PurchaseWitchCard(string dynamicId, string inGameId, Action? onSuccess);

    /// <summary>A chest pack: its contents are shown first, and bought from there.</summary>
    void PurchaseChest(string inGameId);
}
