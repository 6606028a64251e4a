/*
 * Parse splits the line into an optional effect id and an action, and Process picks between one
 * effect and the whole weather from whether an id was given. Unmatched actions or ids change
 * nothing and log nothing, and the routine still yields once before it ends.
 */
using System.Collections;
using Duskwold.Engine.Injection;
using Duskwold.Modules.ClimateEffects.Domain;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.Tutorials.UseCases.Commands;

/// <summary>CLIMATE [effect] START | STOP | PAUSE | RESUME: plays or stops a weather effect by its id, or stops,
/// pauses or resumes the weather as a whole.</summary>
public sealed class TxtCommandClimate : TxtCommandBase
{
    public const string Id = "CLIMATE";
    public const string START = "START";
    public const string STOP = "STOP";
    public const string PAUSE = "PAUSE";
    public const string RESUME = "RESUME";

    [Inject] private IClimateEffectsService _climate = null!;

    public string ID { get; private set; } = "";

    public string Action { get; private set; } = "";

    public override void Parse(string line)
    {
        var words = GetParsedLine(line);
        // With two words the second is the action, not an id: "CLIMATE STOP" leaves ID empty,
        // while "CLIMATE rain STOP" sets ID to "rain".
        if (words.Count == 2)
        {
            Action = words[1];
            return;
        }
        ID = Word(words, 1) ?? "";
        Action = Word(words, 2) ?? "";
    }

    public override IEnumerator Process()
    {
        // PAUSE and RESUME fall to the else branch even with an id, so they affect the weather as
        // a whole; START without an id matches no case there.
        if (ID.Length > 0 && Action is START or STOP)
        {
            if (_climate.ClimateEffects.FirstOrDefault(e => e.ID == ID) is { } effect)
            {
                if (Action == START)
                {
                    _climate.Play(ID);
                }
                else
                {
                    effect.Stop(instant: false);
                }
            }
        }
        else
        {
            switch (Action)
            {
                case STOP: _climate.Stop(); break;
                case PAUSE: _climate.Pause(); break;
                case RESUME: _climate.Resume(); break;
            }
        }
        yield return null;
    }
}
