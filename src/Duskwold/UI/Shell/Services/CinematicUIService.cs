/*
 * Joins the port that creates and remembers the event's gacha-monster cinematic with the service
 * that plays it, so a screen needs one call and learns from the result whether playback started.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Cinematics.Domain;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Shell.Services;

public sealed class CinematicUIService : ICinematicUIService
{
    [Inject] private ICinematicService _cinematics = null!;
    [Inject] private IGachaMonsterCinematics _gacha = null!;
    [Inject] private DiContainer _container = null!;

    public bool IsPlayingAnyCinematic => _cinematics.IsPlayingAnyCinematic;

    /// <summary>Only a cinematic that started counts as watched: one refused while another plays is offered again later.</summary>
    public bool PlayGachaMonsterCinematic()
    {
        if (_gacha.CreateGachaMonsterCinematic() is not { } cinematic)
        {
            return false;
        }

        // The new cinematic gets its injected members here, before TryPlay can start it.
        _container.Inject(cinematic);
        if (!_cinematics.TryPlay(cinematic, null))
        {
            return false;
        }

        _gacha.MarkGachaCinematicWatched();
        return true;
    }
}
