namespace Duskwold.Platform.Store;

/// <summary>
/// The desktop store's purchase screen, where the player sees the product's price and pays or gives up: it answers
/// once, now or in a later frame, with null when paid or the reason the purchase failed. A desktop without one pays
/// every purchase at once (a harness that buys by script).
/// </summary>
public interface ILocalStoreScreen
{
    void Show(NativeInApp product, Action<StorePurchaseFailureReason?> answered);
}
