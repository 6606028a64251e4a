using System.Collections;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.Tutorials.UseCases.Commands;

/// <summary>PLAY_SOUND name: plays one of the game's sounds once and goes on the next frame. A name that is no game
/// sound is looked up among the framework's sound names; the sound service logs a name it has no clip for.</summary>
public sealed class TxtCommandSound : TxtCommandBase
{
    public const string Id = "PLAY_SOUND";

    [Inject] private IDuskSoundService _sounds = null!;

    public string Sound { get; private set; } = "";

    public override void Parse(string line) => Sound = Word(GetParsedLine(line), 1) ?? "";

    public override IEnumerator Process()
    {
        _sounds.PlaySound(Sound);
        yield return null;
    }
}
