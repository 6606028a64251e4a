/*
 * Three mutually exclusive states, each with its number set explicitly.
 */
namespace Duskwold.UI.Screens.Exchanges.Views;

public enum eSelectableExchangeResourceWidgetState
{
    SELECTED = 0,
    NOT_SELECTED = 1,
    DISABLED = 2,
}
