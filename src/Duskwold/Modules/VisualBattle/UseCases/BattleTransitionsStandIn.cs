using Duskwold.Framework.Shared.StandIns;
using Duskwold.Modules.VisualBattle.Domain;

namespace Duskwold.Modules.VisualBattle.UseCases;

/// <summary>Holds the battle transitions' place in a scene without the UI: nothing covers the screen and the waits end at once.</summary>
public sealed class BattleTransitionsStandIn() : StandIn("the UI's battle transitions"), IBattleTransitions
{
    public Task ShowTransitionAsync(eBattleTransition transition, CancellationToken ct)
    {
        Announce();
        return Task.CompletedTask;
    }

    public Task HideTransitionAsync(CancellationToken ct) => Task.CompletedTask;

    public void SwapUIContext(string context, bool show) => Announce();

    public void HideAllMenusInstantly() => Announce();
}
