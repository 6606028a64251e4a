using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Kernel.Scenes;
using Duskwold.Modules.Tutorials.Domain;

namespace Duskwold.Modules.Tutorials.UseCases;

/// <summary>
/// Once play has started and the loading screen is gone: switches the tutorial runner on and tries the first tutorial
/// that may start. The loading screen can stay up after play has started (a notice on it waits for the player's OK),
/// and a tutorial started beneath it would dim the screen and take every tap for its dialog, the notice's OK too.
/// </summary>
public sealed class TaskTryStartTutorial : Duskwold.Framework.Kernel.Tasks.Task
{
    [Inject] private ITutorialsSystem _tutorials = null!;
    [Inject] private EngineLoop _engine = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;
    [Inject(Optional = true)] private ILoadingScreen? _loading = null;

    protected override void DoStart() => _ = StartOnceUncovered(_cancellation.Token);

    private async System.Threading.Tasks.Task StartOnceUncovered(CancellationToken token)
    {
        while (_loading is { } loading && (loading.IsVisible || loading.IsTransitioning))
        {
            if (!await _engine.Delay.Seconds(0, token)) return;
        }
        _tutorials.Enable();
        _tutorials.TryStartAnyTutorial();
        Complete();
    }
}
