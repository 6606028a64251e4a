using Duskwold.Framework.Shared;
using Duskwold.Modules.Travel.Domain;

namespace Duskwold.Modules.Travel.UseCases;

/// <summary>Holds the place of the travel screens until the UI builds them: nothing shows, and the transition is over at once.</summary>
public sealed class TravelScreensStandIn() : StandIn("the travel transition and its screens"), ITravelScreens
{
    public void HideMainMenu() => Announce();

    public System.Threading.Tasks.Task ShowTransitionAsync(CancellationToken token)
    {
        Announce();
        return System.Threading.Tasks.Task.CompletedTask;
    }

    public System.Threading.Tasks.Task HideTransitionAsync(CancellationToken token) => System.Threading.Tasks.Task.CompletedTask;

    public void HideAllMenusInstantly()
    {
    }

    public void SwapUIContext(string context, bool show)
    {
    }
}
