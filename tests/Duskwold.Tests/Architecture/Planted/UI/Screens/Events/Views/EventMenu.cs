/*
 * Creates another slice's view inside a lambda, so the reference sits in a closure's method.
 */
namespace Duskwold.Tests.Architecture.Planted.UI.Screens.Events.Views;

public class EventMenu
{
    public Func<object> Later() => () => new Vips.Views.VipPopup();
}
