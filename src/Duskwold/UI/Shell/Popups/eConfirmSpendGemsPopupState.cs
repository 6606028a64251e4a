/*
 * Separates no answer yet, the default value 0, from either answer.
 */
namespace Duskwold.UI.Shell.Popups;

public enum eConfirmSpendGemsPopupState
{
    UNDECIDED = 0,
    CONFIRMED = 1,
    REJECTED = 2,
}
