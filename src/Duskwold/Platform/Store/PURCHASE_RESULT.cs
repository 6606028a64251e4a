/*
 * Outcome codes handed to an OnPurchase callback; an unset value reads as ERROR.
 */
namespace Duskwold.Platform.Store;

public enum PURCHASE_RESULT
{
    ERROR = 0,
    IN_PROCESS = 1,
    SUCCESS = 2,
    CANCEL = 3,
    PURCHASING_UNAVAILABLE = 4,
}
