using Duskwold.Engine.Injection;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Battles.Services;

/// <summary>Entering and leaving a battle on the screens: the battle's full-screen transition and the UI context swaps.</summary>
public sealed class BattleTransitions : IBattleTransitions
{
    [Inject] private DuskwoldUISystem _uiSystem = null!;
    [Inject] private IMenuTransitionService _transitions = null!;

    // The battle's transitions share their numbers with the menus' (Battle 7, DungeonBattleEnter 8, DungeonBattleExit 9).
    public Task ShowTransitionAsync(eBattleTransition transition, CancellationToken ct) => _transitions.ShowTransitionAsync((eMenuTransition)(int)transition, ct);

    public Task HideTransitionAsync(CancellationToken ct) => _transitions.HideTransitionAsync(ct);

    public void SwapUIContext(string context, bool show) => _uiSystem.SwapUIContext(context, show);

    public void HideAllMenusInstantly() => _uiSystem.HideAllMenusInstantly();
}
