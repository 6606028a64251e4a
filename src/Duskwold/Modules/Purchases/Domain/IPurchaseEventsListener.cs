using Duskwold.Server.Model;

namespace Duskwold.Modules.Purchases.Domain;

/// <summary>Told of every successful purchase; grants and shows what was bought.</summary>
public interface IPurchaseEventsListener
{
    void OnInGamePurchased(DuskwoldInGameStaticModel inGame, IReadOnlyList<KeyValuePair<string, double>> resourcesToGive);

    void OnInAppPurchased(DuskwoldInAppStaticModel inApp, GachaPrizesModel[] prizes, Action? callback);

    void OnSpendGemsSuccess(int amount, string itemType);
}
