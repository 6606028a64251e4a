/*
 * Tells whether a picker card can be chosen; SELECTABLE is the default value.
 */
namespace Duskwold.UI.Screens.Collections.Services;

public enum eSelectableCardState
{
    SELECTABLE = 0,
    NO_SELECTABLE = 1,
}
