namespace Duskwold.UI.Shell.Services;

/// <summary>The cinematics as the screens see them.</summary>
public interface ICinematicUIService
{
    bool IsPlayingAnyCinematic { get; }

    /// <summary>Plays the current event's gacha-monster cinematic; whether it started.</summary>
    bool PlayGachaMonsterCinematic();
}
