/*
 * Tells a reward's widget which look to draw and whether its claim can be pressed.
 */
namespace Duskwold.UI.Screens.Events.Services;

public enum eMilestoneRewardState
{
    NONE = 0,
    LOCKED = 1,
    CLAIMED = 2,
    CLAIMABLE = 3,
    NOT_REACHED = 4,
}
