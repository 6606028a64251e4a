namespace Duskwold.Platform.Store;

/// <summary>
/// The desktop store's purchase screen, where the player pays or gives up: it answers once, now or in a later
/// frame, with null when paid or the reason the purchase failed. A desktop without one pays every purchase at once.
/// </summary>
public interface ILocalStoreScreen
{
    void Show(string productId, Action<StorePurchaseFailureReason?> answered);
}
