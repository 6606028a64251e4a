using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.VisualBattle.Domain;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Shell.Navigation.Navigators;

/// <summary>
/// The steps the navigators share over the UI system's menu stack: hiding the tooltip, leaving a battle being
/// prepared or fought, waiting for a menu animation to end (polled every 16 ms), closing menus from the top down to a
/// menu, and finding a menu's controller by its id. Each wait answers false once the game's cancellation stops it.
/// </summary>
public sealed class MenuNavigation
{
    public const double PollMilliseconds = 16;

    [Inject] private DuskwoldUISystem _uiSystem = null!;
    [Inject] private IMenuControllerResolver _resolver = null!;
    [Inject] private EngineDelay _delay = null!;
    // absent where the game has no battles (screen tests of other slices)
    [Inject(Optional = true)] private IVisualBattleSystem? _visualBattle = null;
    [Inject(Optional = true)] private IEnterBattleService? _enterBattle = null;

    public DuskwoldUISystem Ui => _uiSystem;

    public void HideTooltip() => _uiSystem.TooltipWidget?.Hide(instantly: false);

    /// <summary>Leaves the battle when one is loaded (its scene unloads and the city's screens come back); false when
    /// cancelled. A screen the navigation opens belongs to the city, and left over the battlefield it would hide the
    /// battle's own menu with no way back to it.</summary>
    public async Task<bool> LeaveBattle(bool withTransition, CancellationToken token)
    {
        if (_visualBattle is { IsBattlePhase: true } battle && _enterBattle is { } enter)
        {
            await enter.ExitBattle(withTransition, battle.CurrentBattleContext, token);
        }

        return !token.IsCancellationRequested;
    }

    /// <summary>Whether a battle is loaded, being prepared or fought.</summary>
    public bool IsInBattle => _visualBattle is { IsBattlePhase: true };

    /// <summary>Waits while the UI system is between menus; false when cancelled.</summary>
    public async Task<bool> WaitWhileTransitioning(CancellationToken token)
    {
        while (_uiSystem.IsTransitioning)
        {
            if (!await _delay.Milliseconds(PollMilliseconds, token) || token.IsCancellationRequested)
            {
                return false;
            }
        }

        return !token.IsCancellationRequested;
    }

    /// <summary>Hides the top-most menu until <paramref name="view"/> (or nothing) is on top, each once its own animation
    /// ended (the UI system's hide waits for it); false when cancelled.</summary>
    public async Task<bool> HideMenusAbove(DuskwoldMenu? view, CancellationToken token)
    {
        DuskwoldMenu? last = null;
        while (_uiSystem.TopmostMenu is { } top && top != view)
        {
            if (top == last)
            {
                FrameworkLog.Error("#NAVIGATION# the menu " + top.MenuId + " did not close");
                return false;
            }

            last = top;
            await _uiSystem.HideTopMostMenuAsync(token);
            if (token.IsCancellationRequested)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The controller that opens the menu of that id, made on first use; null when this build has none.</summary>
    public IDuskwoldMenuController? Controller(string menuId) =>
        _resolver.Resolve(menuId) is { } type ? _uiSystem.GetMenuController(type) : null;

    /// <summary>The controller of that class name, for menus not opened by id; null when this build has none.</summary>
    public IDuskwoldMenuController? ControllerByName(string controllerName) =>
        _resolver.FindByName(controllerName) is { } type ? _uiSystem.GetMenuController(type) : null;

    /// <summary>As <see cref="Controller"/>, logging a missing controller.</summary>
    public IDuskwoldMenuController? RequireController(string menuId)
    {
        if (_resolver.Resolve(menuId) is not { } type)
        {
            return null;
        }

        if (_uiSystem.GetMenuController(type) is { } controller)
        {
            return controller;
        }

        FrameworkLog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "#NAVIGATION# could not find menu controller for type = {0}", type.Name));
        return null;
    }
}
