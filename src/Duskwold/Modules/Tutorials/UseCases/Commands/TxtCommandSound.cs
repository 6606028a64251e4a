using System.Collections;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.Tutorials.UseCases.Commands;

/// <summary>PLAY_SOUND name: plays one of the game's sounds once, by its exact name, and goes on the next frame; an
/// unknown name is logged and plays nothing.</summary>
public sealed class TxtCommandSound : TxtCommandBase
{
    public const string Id = "PLAY_SOUND";

    [Inject] private IDuskSoundService _sounds = null!;

    public string Sound { get; private set; } = "";

    public override void Parse(string line) => Sound = Word(GetParsedLine(line), 1) ?? "";

    public override IEnumerator Process()
    {
        if (SoundNames.TryFind(Sound, out var sound))
        {
            _sounds.PlaySound(sound);
        }
        else
        {
            FrameworkLog.Warning("#TXT# There is no sound named " + Sound + "; PLAY_SOUND plays nothing.");
        }
        yield return null;
    }
}
