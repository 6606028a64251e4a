using Duskwold.Engine.Injection;
using Duskwold.Modules.Cinematics.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.UI.Shell.Ports;
namespace Duskwold.UI.Screens.Events.Services;

/// <summary>The running event's monster cinematic, offered once per event: the event's record keeps whether it was watched.</summary>
public sealed class GachaMonsterCinematics : IGachaMonsterCinematics
{
    [Inject] private IRotatingEventsSystem _events = null!;

    public bool HasWatchedGachaCinematic => _events.HasWatchedGachaCinematic();

    public ICinematic? CreateGachaMonsterCinematic() => _events.HasEvent ? new GachaMonsterCinematic() : null;

    public void MarkGachaCinematicWatched() => _events.MarkGachaCinematicAsWatched();
}
