using System.Collections;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.TxtCommands.UseCases;

/// <summary>SOUND name: plays one of the game's sounds, by its exact name, and goes on at once.</summary>
public sealed class PlaySoundCommand : TxtCommandBase
{
    public const string Id = "SOUND";

    [Inject] private IDuskSoundService _sounds = null!;

    private string? _name;

    public override void Parse(string line)
    {
        var words = GetParsedLine(line);
        if (words.Count < 2)
        {
            FrameworkLog.Warning("need to supply the sound name");
            return;
        }
        _name = words[1];
    }

    public override IEnumerator Process()
    {
        if (_name is null)
        {
            yield break;
        }
        if (SoundNames.TryFind(_name, out var sound))
        {
            _sounds.PlaySound(sound);
        }
        else
        {
            FrameworkLog.Warning("#TXT# There is no sound named " + _name + "; SOUND plays nothing.");
        }
    }
}
