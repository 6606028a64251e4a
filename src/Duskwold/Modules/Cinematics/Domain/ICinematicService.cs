namespace Duskwold.Modules.Cinematics.Domain;

/// <summary>Plays one cinematic at a time.</summary>
public interface ICinematicService
{
    bool IsPlayingAnyCinematic { get; }

    bool TryGetCurrentCinematicId(out string? id);

    bool TryPlay(ICinematic? cinematic, Action? onCinematicFinishesCallback);
}
