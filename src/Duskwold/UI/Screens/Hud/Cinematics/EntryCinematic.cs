using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Restart;
using Task = System.Threading.Tasks.Task;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Cinematics.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Hud.Cinematics;

/// <summary>
/// What both city-entry cinematics share: the black overlay fading away from where it stands, the camera and the
/// current city, and waits that end the cinematic without completing it once the game restarts.
/// </summary>
public abstract class EntryCinematic : BaseCinematic
{
    public const float FadeSeconds = 3f;

    [Inject] protected DuskwoldUISystem _uiRoot = null!;
    [Inject] protected ICameraService _camera = null!;
    [Inject] protected IDuskwoldCitySystem _cities = null!;
    [Inject] private EngineLoop _engine = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;
    [Inject] protected Log _log = null!;

    protected ICityView? CurrentCityView => _cities.CurrentLoadedCity?.View;

    protected sealed override void PlayInternal() => _ = PlayGuarded(_cancellation.Token);

    /// <summary>The cinematic's steps; it calls <see cref="BaseCinematic.Complete"/> itself when they all ran.</summary>
    protected abstract Task PlayAsync(CancellationToken token);

    protected void FadeInCity()
    {
        if (_uiRoot.BlackOverlay is { } overlay)
        {
            overlay.AnimateSequence(overlay.CurrentAlpha, 0f, FadeSeconds);
        }
    }

    /// <summary>False when the wait was cancelled.</summary>
    protected Task<bool> Wait(double seconds, CancellationToken token) => _engine.Delay.Seconds(seconds, token);

    /// <summary>A step that throws ends the cinematic as done, so the entry never leaves the start-up waiting.</summary>
    private async Task PlayGuarded(CancellationToken token)
    {
        try
        {
            await PlayAsync(token);
        }
        catch (Exception e)
        {
            _log.Exception(e, "#CINEMATIC# " + Id + " failed");
            Complete();
        }
    }
}
