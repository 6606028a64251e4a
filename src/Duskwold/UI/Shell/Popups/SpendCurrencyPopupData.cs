namespace Duskwold.UI.Shell.Popups;

/// <summary>
/// What a spend-currency popup offers: gems to end a countdown now. The getters are read every frame while the
/// popup shows, so the caller's closures must stay valid until it closes.
/// </summary>
public sealed class SpendCurrencyPopupData(string currencyType, string itemType, string itemId)
{
    public string currencyType = currencyType;
    public string itemType = itemType;
    public string itemId = itemId;
    public string titleText = "";

    /// <summary>A format whose {0} receives the remaining time.</summary>
    public string messageText = "{0}";

    public Func<double> currencyAmountGetter = () => 0;
    public Func<bool> shouldAutoCloseGetter = () => false;
    public Func<float> autoCloseRemainingTimeGetter = () => 0f;
    public Action? onSpendCurrencyCallback;
    public bool allowShopNavigation = true;
}
