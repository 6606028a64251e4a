
namespace Duskwold.Platform.Store;

/// <summary>How a purchase ended, told once.</summary>
public delegate void OnPurchase(PURCHASE_RESULT result);
