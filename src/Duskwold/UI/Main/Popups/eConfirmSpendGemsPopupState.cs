/*
 * Records a confirmation's answer; a field left unset reads as UNDECIDED.
 */
namespace Duskwold.UI.Main.Popups;

public enum eConfirmSpendGemsPopupState
{
    UNDECIDED = 0,
    CONFIRMED = 1,
    REJECTED = 2,
}
