/*
 * Shows the inherited resource rows under the state id NOT_BUILT.
 */
namespace Duskwold.UI.Screens.Buildings.Views;

public sealed class WonderNotBuiltStateWidget : WonderResourcesStateWidget
{
    public override string StateID => "NOT_BUILT";
}
