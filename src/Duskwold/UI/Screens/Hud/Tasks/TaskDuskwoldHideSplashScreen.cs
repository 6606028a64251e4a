using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Framework.Kernel.Scenes;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.UI.Screens.Hud.Tasks;

/// <summary>
/// Lifts the start-up's splash screen once the game has loaded and completes when its hide has finished, so the
/// entry cinematic starts on a clear view of the black overlay. Without a splash on screen it completes at once.
/// </summary>
public sealed class TaskDuskwoldHideSplashScreen : Task
{
    [Inject] private ILoadingScreen? _splash = null;
    [Inject] private EngineLoop _engine = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;

    protected override void DoStart() => _ = HideAsync(_cancellation.Token);

    private async System.Threading.Tasks.Task HideAsync(CancellationToken token)
    {
        // A splash still fading in is let finish first: a menu refuses to hide while it transitions.
        while (_splash is { IsTransitioning: true })
        {
            if (!await _engine.Delay.Seconds(0, token)) return;
        }

        if (_splash is { IsVisible: true } splash)
        {
            splash.Hide();
            while (splash.IsVisible)
            {
                if (!await _engine.Delay.Seconds(0, token)) return;
            }
        }

        Complete();
    }
}
