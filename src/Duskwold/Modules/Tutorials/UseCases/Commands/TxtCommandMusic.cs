/*
 * Parse stores an action and an optional song, and Process maps them to one call on the forced
 * music service, then yields once without waiting for a song to end. An action that matches no
 * case, including an empty one, leaves the music as it is.
 */
using System.Collections;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.Tutorials.UseCases.Commands;

/// <summary>MUSIC PLAY song | PLAY | RESET | STOP: plays a song over the game's own music, gives the game's music
/// back, or silences it.</summary>
public sealed class TxtCommandMusic : TxtCommandBase
{
    public const string Id = "MUSIC";
    public const string PLAY = "PLAY";
    public const string RESET = "RESET";
    public const string STOP = "STOP";

    [Inject] private IForcedMusic _music = null!;

    public string Action { get; private set; } = "";

    public string Song { get; private set; } = "";

    public override void Parse(string line)
    {
        var words = GetParsedLine(line);
        Action = Word(words, 1) ?? "";
        Song = Word(words, 2) ?? "";
    }

    public override IEnumerator Process()
    {
        switch (Action)
        {
            // Must come before the next case: "MUSIC PLAY" without a song fails this guard and
            // falls to the reset.
            case PLAY when Song.Length > 0:
                _music.PlaySong(Song);
                break;
            case PLAY or RESET:
                _music.ResetMusic();
                break;
            case STOP:
                _music.StopMusic();
                break;
        }
        yield return null;
    }
}
