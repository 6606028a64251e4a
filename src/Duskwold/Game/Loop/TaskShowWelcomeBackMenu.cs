using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Kernel.Scenes;
using Duskwold.Game.Away.Domain;
using Duskwold.Modules.Travel.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Server.Model;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Game.Loop;

/// <summary>
/// Shows the welcome-back screen when the absence changed something, and completes only when the player closed it,
/// so the rest of the start-up waits. On the "new_beginning" tutorial path it is shown only once both first
/// tutorials are done. The kernel's loading screen would only lift after the whole start-up, and a journey's curtain
/// only once the destination's start-up is over, so over a screen that waits for the player both are lifted first:
/// left up they would take the taps the screen waits for.
/// </summary>
public sealed class TaskShowWelcomeBackMenu : Task
{
    [Inject] private IAwayGameService _away = null!;
    [Inject] private IAwayTutorialsService _tutorials = null!;
    [Inject] private IGameDynamicModel _dynamicModel = null!;
    [Inject(Optional = true)] private ILoadingScreen? _loadingScreen = null;
    [Inject(Optional = true)] private ITravelService? _travel = null;
    [Inject(Optional = true)] private ITravelScreens? _travelScreens = null;
    [Inject] private GameCancellationTokenSource _cancellation = null!;

    protected override void DoStart()
    {
        var result = _away.SimulationResult;
        var show = (!TutorialPath.IsNewBeginning(_dynamicModel) || (_tutorials.IsCompleted("CS_INITIAL_01") && _tutorials.IsCompleted("TUT_INITIAL_01")))
            && _away.HasToShowWelcomeBackMenu(result);
        if (!show)
        {
            Complete();
            return;
        }
        if (_loadingScreen is { IsVisible: true, IsTransitioning: false })
            _loadingScreen.Hide();
        if (_travel is { IsTravelling: true } && _travelScreens is { } curtain)
            _ = curtain.HideTransitionAsync(_cancellation.Token);
        _away.ShowWelcomeBackMenu(result!, Complete);
    }
}
