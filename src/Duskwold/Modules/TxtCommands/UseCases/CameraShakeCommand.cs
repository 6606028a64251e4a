using System.Collections;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Routines;
using Duskwold.Framework;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.TxtCommands.UseCases;

/// <summary>
/// SHAKE strength seconds [NO_WAIT]: shakes the city camera, and holds the script for the shake unless NO_WAIT. The
/// numbers are read in the fixed "en-US" form like every other command's, so a script means the same on a device in
/// any language (read in the device's form, "0.5" was five on a Spanish one).
/// </summary>
public sealed class CameraShakeCommand : TxtCommandBase
{
    public const string Id = "SHAKE";
    public const string NO_WAIT = "NO_WAIT";

    [Inject] private ICameraService _camera = null!;

    public float Strength { get; private set; }

    public float Duration { get; private set; }

    public bool Waits { get; private set; } = true;

    public override void Parse(string line)
    {
        var words = GetParsedLine(line);
        if (words.Count < 3)
        {
            FrameworkLog.Warning("command should have two args (strength & duration");
            return;
        }
        TryParseFloat(words[1], out var strength);
        TryParseFloat(words[2], out var duration);
        (Strength, Duration, Waits) = (strength, duration, !HasFlag(words, NO_WAIT));
    }

    public override IEnumerator Process()
    {
        _camera.Shake(Strength, Duration);
        if (Waits)
        {
            yield return new WaitForSeconds(Duration);
        }
    }
}
