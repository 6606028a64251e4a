using Duskwold.Modules.Cinematics.Domain;

namespace Duskwold.UI.Shell.Ports;

/// <summary>The current rotating event's gacha-monster cinematic, offered once per event (implemented by the rotating events' screens).</summary>
public interface IGachaMonsterCinematics
{
    /// <summary>Whether the current event's gacha cinematic has been watched.</summary>
    bool HasWatchedGachaCinematic { get; }

    /// <summary>A new gacha-monster cinematic for the current event, or null when there is none.</summary>
    ICinematic? CreateGachaMonsterCinematic();

    void MarkGachaCinematicWatched();
}
