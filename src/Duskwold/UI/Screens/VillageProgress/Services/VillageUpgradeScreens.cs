using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Hud;

namespace Duskwold.UI.Screens.VillageProgress.Services;

/// <summary>
/// A village grows under the village transition: its work runs once while the screen is covered, and at once when
/// no transition can show or the transition fails (a village must not stay ungrown because a picture is missing).
/// </summary>
public sealed class VillageUpgradeScreens : IVillageUpgradeScreens
{
    [Inject] private IMenuTransitionService _transitions = null!;
    [Inject] private DuskwoldUISystem _uiSystem = null!;

    public async Task CoverWhile(Action work, CancellationToken token)
    {
        var done = false;
        void Once()
        {
            if (!done)
            {
                done = true;
                work();
            }
        }

        try
        {
            await _transitions.ShowAndHideTransitionAsync(eMenuTransition.Environment, Once, token);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            return;
        }
        catch (Exception exception)
        {
            FrameworkLog.Error("#VillageProgress# the village's transition failed: " + exception);
        }
        if (!token.IsCancellationRequested)
        {
            Once();
        }
    }

    public void HideAllMenusInstantly() => _uiSystem.HideAllMenusInstantly();

    public void OnVillageUpdated()
    {
        foreach (var menu in _uiSystem.GetListeningMenus<IVillageRefreshMenu>().ToList())
        {
            menu.OnVillageUpdated();
        }
    }
}
