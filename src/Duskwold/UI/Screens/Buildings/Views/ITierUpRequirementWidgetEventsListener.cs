/*
 * Takes a press on a tier-up requirement, with the pressed requirement's model.
 */
using Duskwold.UI.Screens.Buildings.Services;

namespace Duskwold.UI.Screens.Buildings.Views;

public interface ITierUpRequirementWidgetEventsListener
{
    void OnRequirementButtonClicked(IBuildingRequirementUIModel requirement);
}
