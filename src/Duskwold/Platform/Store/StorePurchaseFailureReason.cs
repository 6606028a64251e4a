namespace Duskwold.Platform.Store;

/// <summary>Why the store did not complete a purchase. The player's own cancel and a declined payment count as
/// cancelled; every other reason is a store error.</summary>
public enum StorePurchaseFailureReason
{
    PurchasingUnavailable = 0,
    ExistingPurchasePending = 1,
    ProductUnavailable = 2,
    SignatureInvalid = 3,
    UserCancelled = 4,
    PaymentDeclined = 5,
    DuplicateTransaction = 6,
    Unknown = 7,
}
