/*
 * StopWorkingUIModel reports Enabled while the building has enough workers, otherwise Disabled.
 */
namespace Duskwold.UI.Screens.Buildings.Services;

public enum StopWorkingState
{
    Enabled = 0,
    Disabled = 1,
}
