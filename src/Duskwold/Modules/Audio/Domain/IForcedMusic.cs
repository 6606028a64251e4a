namespace Duskwold.Modules.Audio.Domain;

/// <summary>Music a script sets over whatever the game's moment would play.</summary>
public interface IForcedMusic
{
    /// <summary>Plays that song until <see cref="ResetMusic"/>; an unknown song is logged and changes nothing.</summary>
    void PlaySong(string song);

    /// <summary>Silences the music until <see cref="ResetMusic"/>.</summary>
    void StopMusic();

    /// <summary>Ends forced music: the song of the game's moment comes back.</summary>
    void ResetMusic();
}
