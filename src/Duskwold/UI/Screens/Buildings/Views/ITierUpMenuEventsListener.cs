/*
 * Takes the tier-up press, which carries no id, so the implementer must already know what it
 * applies to.
 */
namespace Duskwold.UI.Screens.Buildings.Views;

public interface ITierUpMenuEventsListener
{
    void OnTierUpButtonClicked();
}
