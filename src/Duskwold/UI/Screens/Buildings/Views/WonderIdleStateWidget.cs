/*
 * Shows the inherited resource rows under the state id IDLE.
 */
namespace Duskwold.UI.Screens.Buildings.Views;

public sealed class WonderIdleStateWidget : WonderResourcesStateWidget
{
    public override string StateID => "IDLE";
}
